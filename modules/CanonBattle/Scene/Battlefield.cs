using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The place every level is fought on: a mown meadow between fences, the cannon's rail across its near end, a river
/// beyond its far end, trees and hills around. The meadow is the ground shots land on; past the river they have left
/// the field.
/// </summary>
internal static class Battlefield
{
    /// <summary>How far either way of the middle the cannon's rail runs; the towers stand within it too.</summary>
    public const float RailHalfWidth = 4f;

    public const float NearestTower = 7f;
    public const float FarthestTower = 16f;

    public const float HalfWidth = 7f;
    public const float NearEdge = -5f;
    public const float FarEdge = 20.5f;

    /// <summary>The box a shot may fly in: the meadow, high above it, and a little way past its edges.</summary>
    public static readonly Bounds ShotBox = Bounds.FromMinMax(new Vector3(-HalfWidth - 3f, -3f, NearEdge - 3f), new Vector3(HalfWidth + 3f, 40f, FarEdge + 12f));

    public static void Build()
    {
        var root = new SceneObject("Battlefield").Transform;
        float depth = FarEdge - NearEdge, mid = (FarEdge + NearEdge) * 0.5f;
        var ground = KitShapes.Box(root, "Meadow", new Vector3(0f, -0.5f, mid), new Vector3(HalfWidth * 2f, 1f, depth), Palette.Grass);
        ground.SceneObject.Tag = Cannonball.GroundTag;
        ground.SceneObject.AddComponent<BoxCollider>();
        ground.CastShadows = false;
        for (float z = NearEdge + 1.5f; z < FarEdge; z += 3f)
            KitShapes.Box(root, "Mown stripe", new Vector3(0f, 0.004f, z), new Vector3(HalfWidth * 2f, 0.01f, 1.5f), Palette.GrassStripe).CastShadows = false;

        // Around the meadow: grass a little lower (no collider: shots that go there have left the field).
        KitShapes.Box(root, "Meadow left", new Vector3(-HalfWidth - 10f, -0.55f, mid), new Vector3(20f, 1f, depth + 30f), Palette.Meadow).CastShadows = false;
        KitShapes.Box(root, "Meadow right", new Vector3(HalfWidth + 10f, -0.55f, mid), new Vector3(20f, 1f, depth + 30f), Palette.Meadow).CastShadows = false;
        KitShapes.Box(root, "Meadow behind", new Vector3(0f, -0.55f, NearEdge - 8f), new Vector3(HalfWidth * 2f, 1f, 16f), Palette.Meadow).CastShadows = false;
        River(root);
        Fences(root);
        Rail(root);
        Trees(root);
    }

    private static void River(Transform root)
    {
        KitShapes.Box(root, "Bank", new Vector3(0f, -0.35f, FarEdge + 0.6f), new Vector3(HalfWidth * 2f + 40f, 0.7f, 1.2f), Palette.Bank).CastShadows = false;
        KitShapes.Box(root, "River", new Vector3(0f, -0.8f, FarEdge + 5f), new Vector3(HalfWidth * 2f + 60f, 0.4f, 8f), Palette.River).CastShadows = false;
        KitShapes.Box(root, "Far bank", new Vector3(0f, -0.35f, FarEdge + 9.6f), new Vector3(HalfWidth * 2f + 60f, 0.7f, 1.2f), Palette.Bank).CastShadows = false;
        KitShapes.Box(root, "Far meadow", new Vector3(0f, -0.4f, FarEdge + 25f), new Vector3(HalfWidth * 2f + 80f, 0.6f, 30f), Palette.Meadow).CastShadows = false;
        for (int i = -3; i <= 3; i++)
            KitShapes.Sphere(root, "Hill", new Vector3(i * 9f, -1f, FarEdge + 22f + (i & 1) * 5f), new Vector3(14f, 7f + (i & 1) * 3f, 10f), Palette.Hill).CastShadows = false;
    }

    private static void Fences(Transform root)
    {
        for (float z = NearEdge + 2f; z < FarEdge - 1f; z += 4f)
        {
            var left = KitProps.Fence(root, new Vector3(-HalfWidth + 0.3f, 0f, z), 4f);
            left.Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
            var right = KitProps.Fence(root, new Vector3(HalfWidth - 0.3f, 0f, z), 4f);
            right.Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
        }
    }

    // Two iron rails on wooden sleepers, with a stop at each end: as far as the cannon goes.
    private static void Rail(Transform root)
    {
        float length = RailHalfWidth * 2f + 1.8f;
        for (float x = -length * 0.5f + 0.3f; x < length * 0.5f; x += 0.9f)
            KitShapes.Box(root, "Sleeper", new Vector3(x, 0.04f, 0f), new Vector3(0.3f, 0.08f, 2f), Palette.RailWood).CastShadows = false;
        KitShapes.Box(root, "Rail near", new Vector3(0f, 0.1f, -0.75f), new Vector3(length, 0.08f, 0.12f), Palette.RailIron).CastShadows = false;
        KitShapes.Box(root, "Rail far", new Vector3(0f, 0.1f, 0.75f), new Vector3(length, 0.08f, 0.12f), Palette.RailIron).CastShadows = false;
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(root, "Rail stop", new Vector3(side * (length * 0.5f + 0.1f), 0.25f, 0f), new Vector3(0.25f, 0.5f, 1.9f), Palette.RailWood);
    }

    private static void Trees(Transform root)
    {
        for (int i = 0; i < 7; i++)
        {
            float z = NearEdge + 1f + i * 4f;
            KitProps.PineTree(root, new Vector3(-HalfWidth - 2f - (i % 2) * 1.5f, 0f, z), 3.6f + (i % 3) * 0.6f);
            KitProps.Tree(root, new Vector3(HalfWidth + 2f + ((i + 1) % 2) * 1.5f, 0f, z + 1.5f), 3.4f + (i % 2) * 0.8f);
            KitProps.Bush(root, new Vector3(-HalfWidth - 0.9f, 0f, z + 2f), 1f);
            KitProps.Bush(root, new Vector3(HalfWidth + 0.9f, 0f, z), 1.1f);
        }
        KitProps.Rock(root, new Vector3(-HalfWidth + 1.2f, 0f, FarEdge - 1.5f), 0.9f);
        KitProps.Rock(root, new Vector3(HalfWidth - 1.4f, 0f, NearEdge + 2.5f), 0.7f);
    }
}
