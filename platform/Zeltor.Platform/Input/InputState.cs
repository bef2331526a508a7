using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The input model: this frame's pointer, buttons, scroll, keys and screen size, plus what the UI took.</summary>
public sealed class InputState
{
    private InputFrame current;
    private InputFrame previous;
    private KeySet keysTaken;

    public InputState()
    {
        current.ScreenWidth = previous.ScreenWidth = 540;
        current.ScreenHeight = previous.ScreenHeight = 960;
    }

    public IInputSource? Source { get; set; }

    /// <summary>Receives every sampled frame (the replay recorder).</summary>
    public Action<int, InputFrame>? Recorder { get; set; }

    public InputFrame Current => current;

    public Vector2 PointerPosition => current.Pointer;

    /// <summary>Pointer movement since last frame in pixels.</summary>
    public Vector2 PointerDelta => current.Pointer - previous.Pointer;

    public float ScrollDelta => current.Scroll;

    public int ScreenWidth => current.ScreenWidth;

    public int ScreenHeight => current.ScreenHeight;

    public Vector2 ScreenSize => new(current.ScreenWidth, current.ScreenHeight);

    /// <summary>True when the pointer is over a UI element that takes pointer input (set by the UI before updates).</summary>
    public bool PointerOverUI { get; set; }

    /// <summary>True when the UI consumed this frame's press: the game must not react to it.</summary>
    public bool PressTakenByUI { get; set; }

    /// <summary>The on-screen joystick's direction (-1..1 per axis), written by the joystick each frame.</summary>
    public Vector2 JoystickDirection { get; set; }

    public bool GetPointerDown(PointerButton b = PointerButton.Primary) => current.Pressed(b) && !(b == PointerButton.Primary && PressTakenByUI);

    public bool GetPointer(PointerButton b = PointerButton.Primary) => current.Held(b) && !(b == PointerButton.Primary && PressTakenByUI);

    public bool GetPointerUp(PointerButton b = PointerButton.Primary) => current.Released(b) && !(b == PointerButton.Primary && PressTakenByUI);

    /// <summary>Button state ignoring the UI (for the UI itself).</summary>
    public bool RawPointerDown(PointerButton b = PointerButton.Primary) => current.Pressed(b);

    public bool RawPointer(PointerButton b = PointerButton.Primary) => current.Held(b);

    public bool RawPointerUp(PointerButton b = PointerButton.Primary) => current.Released(b);

    /// <summary>A gamepad's left stick this frame (-1..1 per axis, +Y up); the on-screen joystick follows it.</summary>
    public Vector2 GamepadStick => current.Stick;

    /// <summary>False while the window has lost the keyboard focus to another window.</summary>
    public bool WindowFocused => !current.Unfocused;

    public bool GetKeyDown(Key k) => current.KeysPressed.Contains(k);

    /// <summary>
    /// Marks this frame's press of <paramref name="k"/> as used by the game, so the host does not act on it too
    /// (Esc opens a game's pause menu; one that no game part takes sends the player back to the hub).
    /// </summary>
    public void TakeKey(Key k) => keysTaken.Set(k, true);

    /// <summary>True when game code took this frame's press of <paramref name="k"/> with <see cref="TakeKey"/>.</summary>
    public bool KeyTaken(Key k) => keysTaken.Contains(k);

    public bool GetKey(Key k) => current.KeysHeld.Contains(k);

    public bool GetKeyUp(Key k) => previous.KeysHeld.Contains(k) && !current.KeysHeld.Contains(k);

    /// <summary>Samples this frame's input from the source (step 1 of the frame).</summary>
    internal void Sample(int frameIndex)
    {
        previous = current;
        keysTaken = default;
        var next = new InputFrame
        {
            Pointer = previous.Pointer,
            ButtonsHeld = previous.ButtonsHeld,
            KeysHeld = previous.KeysHeld,
            ScreenWidth = previous.ScreenWidth,
            ScreenHeight = previous.ScreenHeight,
        };
        Source?.Fill(ref next, in previous, this);
        if (next.ScreenWidth <= 0) next.ScreenWidth = previous.ScreenWidth;
        if (next.ScreenHeight <= 0) next.ScreenHeight = previous.ScreenHeight;
        current = next;
        // Each new press is judged afresh by the UI; a press it took stays taken until its release frame is over.
        if (current.Pressed(PointerButton.Primary)) PressTakenByUI = false;
        Recorder?.Invoke(frameIndex, current);
    }

    /// <summary>Clears the release half of a UI-owned press once the frame has used it.</summary>
    internal void EndFrame()
    {
        if (current.Released(PointerButton.Primary)) PressTakenByUI = false;
    }

    /// <summary>Sets the frame directly (tests of input-reading code).</summary>
    public void SetFrame(in InputFrame frame)
    {
        previous = current;
        current = frame;
    }
}
