/*
 * Assembles a crate of produce from primitive shapes under a parent transform. Build makes the
 * wooden box, lets the kind choose the contents, with Heap stacking the round fruit, and closes
 * with one box collider over the lot. It doesn't check the kind itself, so a caller that must
 * refuse unknown names asks IsKind first.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>The stall's honest produce: low crates of apples, oranges, melons, bread or fish, each with a solid box collider (goods dropped on one stay on it).</summary>
public static class ProduceProps
{
    public static readonly string[] Kinds = ["apples", "oranges", "melons", "bread", "fish"];

    /// <summary>Half the footprint of a crate, for keeping it on the counter.</summary>
    public const float HalfSize = 0.36f;

    /// <summary>
    /// Turned by 6 degrees, half the width reaches 0.33 * cos 6 + 0.24 * sin 6, about 0.353, which
    /// HalfSize still covers.
    /// </summary>
    private static readonly Vector3 CrateSize = new(0.66f, 0.18f, 0.48f);

    /// <summary>
    /// The match is case-sensitive, and null gives false.
    /// </summary>
    public static bool IsKind(string? kind) => Array.IndexOf(Kinds, kind) >= 0;

    public static SceneObject Build(Transform parent, string kind, Vector3 at, int variant)
    {
        var o = new SceneObject(kind + " crate", parent);
        o.Transform.LocalPosition = at;
        // Variants 0, 1 and 2 turn the crate by -6, 0 and 6 degrees, then repeat: variant 5 gives
        // 6.
        o.Transform.LocalRotation = MathX.Euler(0f, (variant % 3 - 1) * 6f, 0f);
        var t = o.Transform;
        // Raised by half its height, so the crate's origin is at its base.
        KitShapes.Box(t, "crate", new Vector3(0f, CrateSize.Y * 0.5f, 0f), CrateSize, PropColors.Wood);
        KitShapes.Box(t, "slat", new Vector3(0f, 0.1f, -CrateSize.Z * 0.5f - 0.005f), new Vector3(CrateSize.X, 0.05f, 0.01f), PropColors.WoodDark);
        switch (kind)
        {
            case "apples":
                Heap(t, Color.FromHex("#DC2626"), 0.14f, 3, 2);
                break;
            case "oranges":
                Heap(t, Color.FromHex("#F97316"), 0.15f, 3, 2);
                break;
            case "melons":
                for (int i = 0; i < 2; i++)
                    KitShapes.Sphere(t, "melon", new Vector3(-0.15f + i * 0.3f, 0.3f, 0f), new Vector3(0.3f, 0.26f, 0.36f), Color.FromHex("#15803D"));
                break;
            case "bread":
                for (int i = 0; i < 3; i++)
                    KitShapes.Sphere(t, "loaf", new Vector3(-0.2f + i * 0.2f, 0.24f, 0f), new Vector3(0.17f, 0.12f, 0.36f), Color.FromHex("#D97706"));
                break;
            // Fish has no case of its own: it lands here, as does any name missing from Kinds.
            default:
                KitShapes.Box(t, "ice", new Vector3(0f, 0.19f, 0f), new Vector3(0.6f, 0.03f, 0.42f), Color.FromHex("#E0F2FE"));
                for (int i = 0; i < 3; i++)
                    KitShapes.Sphere(t, "fish", new Vector3(0f, 0.24f, -0.13f + i * 0.13f), new Vector3(0.5f, 0.08f, 0.11f), Color.FromHex("#94A3B8"));
                break;
        }
        KitShapes.AddBoxCollider(o, new Vector3(CrateSize.X, 0.32f, CrateSize.Z), new Vector3(0f, 0.16f, 0f));
        return o;
    }

    /// <summary>
    /// Lays a centred grid in steps of 1.3 * d; with d 0.14 and 3 across, x is -0.182, 0 and 0.182.
    /// </summary>
    private static void Heap(Transform t, Color fruit, float d, int across, int deep)
    {
        for (int i = 0; i < across; i++)
            for (int k = 0; k < deep; k++)
                KitShapes.Sphere(t, "fruit", new Vector3((i - (across - 1) * 0.5f) * d * 1.3f, 0.24f, (k - (deep - 1) * 0.5f) * d * 1.3f), new Vector3(d), fruit);
        // One more fruit tops the middle, making seven for a 3 by 2 heap.
        KitShapes.Sphere(t, "fruit", new Vector3(0f, 0.33f, 0f), new Vector3(d), fruit);
    }
}
