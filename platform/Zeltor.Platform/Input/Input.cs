using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The current engine's input model, for game code.</summary>
public static class Input
{
    private static InputState State => Engine.Require().Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static float ScrollDelta => State.ScrollDelta;

    public static int ScreenWidth => State.ScreenWidth;

    public static int ScreenHeight => State.ScreenHeight;

    public static bool PointerOverUI => State.PointerOverUI;

    public static Vector2 JoystickDirection => State.JoystickDirection;

    /// <summary>A gamepad's left stick (-1..1 per axis, +Y up); zero without a gamepad.</summary>
    public static Vector2 GamepadStick => State.GamepadStick;

    /// <summary>False while the window has lost the keyboard focus.</summary>
    public static bool WindowFocused => State.WindowFocused;

    public static bool GetPointerDown(PointerButton b = PointerButton.Primary) => State.GetPointerDown(b);

    public static bool GetPointer(PointerButton b = PointerButton.Primary) => State.GetPointer(b);

    public static bool GetPointerUp(PointerButton b = PointerButton.Primary) => State.GetPointerUp(b);

    public static bool GetKeyDown(Key k) => State.GetKeyDown(k);

    public static bool GetKey(Key k) => State.GetKey(k);

    public static bool GetKeyUp(Key k) => State.GetKeyUp(k);
}
