using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Ready-made props built from the kit's primitives: vehicles, street pieces, road and pavement tiles, buildings,
/// trees, water and sand. Each builder returns the root of a small hierarchy, its origin on the ground at the centre
/// of the footprint, facing +Z; every part uses the shared material of its colour. Build them under a template's
/// transform while loading and instantiate the template, or build them straight into the scene for fixed scenery.
/// </summary>
public static partial class KitProps
{
    private static SceneObject Root(Transform? parent, string name, Vector3 at) => KitShapes.Empty(parent, name, at);

    /// <summary>Gives the prop a solid box of its bounds, so it blocks and can be hit.</summary>
    private static void MakeSolid(SceneObject root, bool solid, Vector3 size)
    {
        if (solid) KitShapes.AddBoxCollider(root, size, new Vector3(0f, size.Y * 0.5f, 0f));
    }

    /// <summary>A small stable number in [0, 1) from a seed and an index: props lay out their details the same way every time, without touching the game's random stream.</summary>
    private static float Hash(int seed, int i)
    {
        uint h = (uint)(seed * 73856093) ^ (uint)(i * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
