using System.Numerics;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Polls the window's mouse, keyboard and touch into the input model. The mouse is the primary pointer;
/// a touch screen's first finger takes over while it is down. Positions are turned to pixels from the bottom-left.
/// In a game a gamepad plays too: its left stick is the frame's stick, A taps, B or Start is Esc (see <see cref="GamepadKeys"/>).
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private bool touchWasDown;
    private bool padTap;
    private byte queuedPressed;
    private byte queuedReleased;
    private KeySet queuedKeys;
    private readonly GamepadKeys gamepad = new();

    /// <summary>True while the input is routed elsewhere (an overlay has the pointer): the game sees nothing pressed.</summary>
    public bool Suspended { get; set; }

    public void Fill(ref InputFrame frame, in InputFrame previous, InputState state)
    {
        padTap = GamepadKeys.TapHeld;
        FillFrame(ref frame);
        padTap = false;
        if (!Suspended) GamepadKeys.AddPlay(ref frame);
    }

    /// <summary>
    /// Reads this frame's input for the host itself (hub, overlays, its own keys), ignoring <see cref="Suspended"/>.
    /// Call it once per frame, before the game's frame: it takes over the presses the window queued since the last
    /// frame, which the game's own read of this frame then sees too.
    /// </summary>
    public InputFrame Poll(in InputFrame previous)
    {
        (queuedPressed, queuedReleased) = ButtonEventQueue.Drain();
        queuedKeys = KeyMap.DrainQueuedPresses();
        var frame = new InputFrame
        {
            Pointer = previous.Pointer,
            ButtonsHeld = previous.ButtonsHeld,
            KeysHeld = previous.KeysHeld,
        };
        bool suspended = Suspended;
        Suspended = false;
        bool touch = touchWasDown;
        FillFrame(ref frame);
        gamepad.AddKeys(ref frame.KeysPressed);
        // Polling for the host must not change what the game's own poll sees this frame.
        touchWasDown = touch;
        Suspended = suspended;
        return frame;
    }

    private void FillFrame(ref InputFrame frame)
    {
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        frame.ScreenWidth = w;
        frame.ScreenHeight = h;
        frame.Unfocused = !Raylib.IsWindowFocused();
        if (Suspended)
        {
            frame.ButtonsReleased = frame.ButtonsHeld;
            frame.ButtonsHeld = 0;
            frame.KeysHeld = default;
            return;
        }

        PollPointer(ref frame, h);
        frame.Scroll = Raylib.GetMouseWheelMove();

        var held = default(KeySet);
        var pressed = default(KeySet);
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var (key, native) = pairs[i];
            if (Raylib.IsKeyDown(native)) held.Set(key, true);
            if (Raylib.IsKeyPressed(native) || queuedKeys.Contains(key)) pressed.Set(key, true);
        }
        frame.KeysHeld = held;
        frame.KeysPressed = pressed;
    }

    private void PollPointer(ref InputFrame frame, int height)
    {
        // On desktop builds the first touch point mirrors the mouse; a real touch shows as a point while no mouse button is down.
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool touchDown = !mouseDown && Raylib.GetTouchPointCount() > 0;
        // The game's frame: a gamepad's A holds the primary button where the pointer is (SetButton sees the edges).
        mouseDown |= padTap;
        Vector2 p = touchDown ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        frame.Pointer = new Vector2(p.X, height - p.Y);

        SetButton(ref frame, PointerButton.Primary,
            mouseDown || touchDown,
            Raylib.IsMouseButtonPressed(MouseButton.Left) || (touchDown && !touchWasDown),
            Raylib.IsMouseButtonReleased(MouseButton.Left) || (!touchDown && touchWasDown));
        touchWasDown = touchDown;
        SetButton(ref frame, PointerButton.Secondary, Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.IsMouseButtonPressed(MouseButton.Right), Raylib.IsMouseButtonReleased(MouseButton.Right));
        SetButton(ref frame, PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle),
            Raylib.IsMouseButtonPressed(MouseButton.Middle), Raylib.IsMouseButtonReleased(MouseButton.Middle));
    }

    private void SetButton(ref InputFrame frame, PointerButton button, bool held, bool pressed, bool released)
    {
        byte bit = (byte)(1 << (int)button);
        pressed |= (queuedPressed & bit) != 0;
        released |= (queuedReleased & bit) != 0;
        bool was = (frame.ButtonsHeld & bit) != 0;
        // A click that went down and up between two polls (seen in the queue) still counts as a press and a release.
        if (pressed || (held && !was)) frame.ButtonsPressed |= bit;
        if (released || (!held && was)) frame.ButtonsReleased |= bit;
        if (held) frame.ButtonsHeld |= bit;
        else frame.ButtonsHeld &= (byte)~bit;
    }
}
