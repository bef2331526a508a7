using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Everything the input model knows for one frame: what a source fills in, what a replay stores.</summary>
public struct InputFrame
{
    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 Pointer;

    /// <summary>Bit per <see cref="PointerButton"/>: held at the end of the frame.</summary>
    public byte ButtonsHeld;

    /// <summary>Bit per button: went down during the frame (also when it was released again in the same frame).</summary>
    public byte ButtonsPressed;

    /// <summary>Bit per button: went up during the frame.</summary>
    public byte ButtonsReleased;

    public float Scroll;

    /// <summary>Keys held, one bit per <see cref="Key"/> value.</summary>
    public KeySet KeysHeld;

    /// <summary>Keys that went down this frame.</summary>
    public KeySet KeysPressed;

    public int ScreenWidth;

    public int ScreenHeight;

    /// <summary>A gamepad's left stick (-1..1 per axis, +Y up); zero without a gamepad.</summary>
    public Vector2 Stick;

    /// <summary>The window does not have the keyboard focus (the player switched to another window).</summary>
    public bool Unfocused;

    public readonly bool Held(PointerButton b) => (ButtonsHeld & (1 << (int)b)) != 0;

    public readonly bool Pressed(PointerButton b) => (ButtonsPressed & (1 << (int)b)) != 0;

    public readonly bool Released(PointerButton b) => (ButtonsReleased & (1 << (int)b)) != 0;

    public void SetButton(PointerButton b, bool held)
    {
        byte bit = (byte)(1 << (int)b);
        bool was = (ButtonsHeld & bit) != 0;
        if (held && !was) ButtonsPressed |= bit;
        if (!held && was) ButtonsReleased |= bit;
        if (held) ButtonsHeld |= bit;
        else ButtonsHeld &= (byte)~bit;
    }
}
