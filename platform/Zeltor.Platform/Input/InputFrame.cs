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

/// <summary>A set of keys as 128 bits.</summary>
public struct KeySet : IEquatable<KeySet>
{
    public ulong Low;
    public ulong High;

    public readonly bool Contains(Key k) => (int)k < 64 ? (Low & (1UL << (int)k)) != 0 : (High & (1UL << ((int)k - 64))) != 0;

    public void Set(Key k, bool on)
    {
        if ((int)k < 64)
        {
            if (on) Low |= 1UL << (int)k;
            else Low &= ~(1UL << (int)k);
        }
        else
        {
            if (on) High |= 1UL << ((int)k - 64);
            else High &= ~(1UL << ((int)k - 64));
        }
    }

    public readonly bool IsEmpty => (Low | High) == 0;

    public readonly bool Equals(KeySet other) => Low == other.Low && High == other.High;

    public override readonly bool Equals(object? obj) => obj is KeySet k && Equals(k);

    public override readonly int GetHashCode() => HashCode.Combine(Low, High);
}
