using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// A gamepad's menu controls as the keys the hub and the program's own screens read: the d-pad or the left stick
/// move (arrow keys), A picks (Enter), B goes back (Esc), Y opens a game's level picker (L).
/// </summary>
internal sealed class GamepadKeys
{
    private const int Pad = 0;
    private const float StickThreshold = 0.6f;
    private int stickX;
    private int stickY;

    public void AddKeys(ref KeySet pressed)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        Press(ref pressed, GamepadButton.LeftFaceUp, Key.UpArrow);
        Press(ref pressed, GamepadButton.LeftFaceDown, Key.DownArrow);
        Press(ref pressed, GamepadButton.LeftFaceLeft, Key.LeftArrow);
        Press(ref pressed, GamepadButton.LeftFaceRight, Key.RightArrow);
        Press(ref pressed, GamepadButton.RightFaceDown, Key.Enter);
        Press(ref pressed, GamepadButton.RightFaceRight, Key.Escape);
        Press(ref pressed, GamepadButton.RightFaceUp, Key.L);

        // The stick counts once per push past the threshold, like a d-pad press.
        int x = Direction(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX));
        int y = Direction(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        if (x != 0 && x != stickX) pressed.Set(x > 0 ? Key.RightArrow : Key.LeftArrow, true);
        if (y != 0 && y != stickY) pressed.Set(y > 0 ? Key.DownArrow : Key.UpArrow, true);
        stickX = x;
        stickY = y;
    }

    private static void Press(ref KeySet pressed, GamepadButton button, Key key)
    {
        if (Raylib.IsGamepadButtonPressed(Pad, button)) pressed.Set(key, true);
    }

    private static int Direction(float axis) => axis > StickThreshold ? 1 : axis < -StickThreshold ? -1 : 0;
}
