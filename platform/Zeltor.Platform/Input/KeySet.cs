/*
 * Stores key membership in two 64-bit words: Low for key values 0..63 and High for 64..127.
 * Contains and Set choose the word and shift identically, so key 70 uses bit 6 of High. Values
 * must stay within 0..127, because a 64-bit shift wraps its count.
 */
using System.Numerics;

namespace Zeltor.Platform;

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
