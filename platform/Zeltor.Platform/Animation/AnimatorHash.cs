/*
 * Encodes a name's UTF-16 characters to UTF-8 on the fly and feeds each byte to Mix, so no byte
 * buffer is needed. States, parameters and AnimatorStateInfo.IsName hash through the same method,
 * which keeps their values comparable.
 */
namespace Zeltor.Platform;

/// <summary>The stable 32-bit hash of a state or parameter name: FNV-1a over the name's UTF-8 bytes.</summary>
public static class AnimatorHash
{
    private const uint Offset = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>Hashes without allocating, so names can be hashed every frame.</summary>
    public static int Of(string? name)
    {
        // Null and empty both give 0, the same value AnimatorStateInfo.NameHash reports when it
        // has no state.
        if (string.IsNullOrEmpty(name)) return 0;
        uint h = Offset;
        for (int i = 0; i < name.Length; i++)
        {
            int cp = name[i];
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                cp = char.ConvertToUtf32(name[i], name[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(name[i]))
            {
                // A surrogate without its partner is hashed as U+FFFD, the replacement character.
                cp = 0xFFFD;
            }
            if (cp < 0x80)
            {
                h = Mix(h, cp);
            }
            else if (cp < 0x800)
            {
                // For example é (0xE9) mixes 0xC3, then 0xA9.
                h = Mix(h, 0xC0 | (cp >> 6));
                h = Mix(h, 0x80 | (cp & 0x3F));
            }
            else if (cp < 0x10000)
            {
                h = Mix(h, 0xE0 | (cp >> 12));
                h = Mix(h, 0x80 | ((cp >> 6) & 0x3F));
                h = Mix(h, 0x80 | (cp & 0x3F));
            }
            else
            {
                h = Mix(h, 0xF0 | (cp >> 18));
                h = Mix(h, 0x80 | ((cp >> 12) & 0x3F));
                h = Mix(h, 0x80 | ((cp >> 6) & 0x3F));
                h = Mix(h, 0x80 | (cp & 0x3F));
            }
        }
        return unchecked((int)h);
    }

    /// <summary>
    /// XOR before multiply is what makes this FNV-1a; the product wraps modulo 2^32.
    /// </summary>
    private static uint Mix(uint h, int b) => unchecked((h ^ (uint)b) * Prime);
}
