/*
 * Folds the transform and active flag of each object that is neither destroyed nor a template into
 * one 64-bit FNV-1a value. Hash walks the objects in list order and feeds every number through
 * Mix, so both object order and field order affect the result.
 */
namespace Zeltor.Platform;

/// <summary>A 64-bit hash over the placement and activity of every live scene object, in creation order: equal hashes mean equal runs.</summary>
public static class StateHasher
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Hash(Engine engine)
    {
        ulong h = Offset;
        foreach (var o in engine.Lifecycle.AllObjects)
        {
            if (o.IsDestroyed || o.IsTemplate) continue;
            var t = o.Transform;
            var p = t.Position;
            var r = t.Rotation;
            var s = t.LossyScale;
            Mix(ref h, p.X);
            Mix(ref h, p.Y);
            Mix(ref h, p.Z);
            Mix(ref h, r.X);
            Mix(ref h, r.Y);
            Mix(ref h, r.Z);
            Mix(ref h, r.W);
            Mix(ref h, s.X);
            Mix(ref h, s.Y);
            Mix(ref h, s.Z);
            Mix(ref h, o.ActiveInHierarchy ? 1u : 0u);
        }
        return h;
    }

    /// <summary>
    /// Negative zero equals zero but has different bits, so both are hashed as positive zero. Other
    /// values count bit for bit, without tolerance.
    /// </summary>
    private static void Mix(ref ulong h, float f) => Mix(ref h, BitConverter.SingleToUInt32Bits(f == 0f ? 0f : f));

    private static void Mix(ref ulong h, uint v)
    {
        for (int i = 0; i < 4; i++)
        {
            // Takes the low byte first, whatever the machine's byte order.
            h ^= (v >> (i * 8)) & 0xFF;
            h *= Prime;
        }
    }
}
