using System.Runtime.CompilerServices;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// Pairs of layers kept from colliding while something holds them. A physics world keeps its layer matrix from scene
/// to scene, so the last holder to go puts the pair back as it found it; a pair that was already ignored before the
/// first hold stays ignored. Holds are counted per world.
/// </summary>
internal static class LayerPairIgnore
{
    private static readonly ConditionalWeakTable<PhysicsWorld, Dictionary<int, Holding>> Worlds = new();

    /// <summary>Stops layers <paramref name="a"/> and <paramref name="b"/> colliding in <paramref name="world"/>; returns the key to release it with.</summary>
    public static int Hold(PhysicsWorld world, int a, int b)
    {
        var holds = Worlds.GetOrCreateValue(world);
        int key = Math.Min(a, b) * 32 + Math.Max(a, b);
        if (holds.TryGetValue(key, out var hold))
        {
            holds[key] = hold with { Count = hold.Count + 1 };
            return key;
        }
        bool collided = !world.GetIgnoreLayerCollision(a, b);
        world.IgnoreLayerCollision(a, b);
        holds[key] = new Holding(1, collided);
        return key;
    }

    public static void Release(PhysicsWorld world, int key)
    {
        if (!Worlds.TryGetValue(world, out var holds) || !holds.TryGetValue(key, out var hold)) return;
        if (hold.Count > 1)
        {
            holds[key] = hold with { Count = hold.Count - 1 };
            return;
        }
        holds.Remove(key);
        if (hold.Restore) world.IgnoreLayerCollision(key / 32, key % 32, false);
    }

    private readonly record struct Holding(int Count, bool Restore);
}
