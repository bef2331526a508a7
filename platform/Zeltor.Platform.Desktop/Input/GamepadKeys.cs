using System.Numerics;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// A gamepad's menu controls as the keys the hub and the program's own screens read: the d-pad or the left stick
/// move (arrow keys), A picks (Enter), B goes back (Esc), Y opens a game's level picker (L); and a game's own play
/// (<see cref="AddPlay"/>).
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

    /// <summary>True while a gamepad's A button is down: in a game it holds the primary pointer (a tap).</summary>
    public static bool TapHeld => Raylib.IsGamepadAvailable(Pad) && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);

    /// <summary>
    /// A game's gamepad play on its own input frame: the left stick (up is +Y, as on the screen) and B or Start as
    /// Esc (the pause menu).
    /// </summary>
    public static void AddPlay(ref InputFrame frame)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        frame.Stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight))
            frame.KeysPressed.Set(Key.Escape, true);
    }

    private static void Press(ref KeySet pressed, GamepadButton button, Key key)
    {
        if (Raylib.IsGamepadButtonPressed(Pad, button)) pressed.Set(key, true);
    }

    private static int Direction(float axis) => axis > StickThreshold ? 1 : axis < -StickThreshold ? -1 : 0;
}
