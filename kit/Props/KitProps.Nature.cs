/*
 * Builds outdoor props out of simple coloured shapes. Each factory takes a root object from Root,
 * adds KitShapes parts to it in local coordinates where y = 0 is the ground or water level, and
 * returns the root. Trees, bushes and rocks scale all their parts from one size, while water and
 * sand keep fixed thicknesses and gain more detail as their area grows. Colliders are added only
 * on request, and a colour left null falls back to the palette.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Trees, bushes, rocks, water and sand.</summary>
public static partial class KitProps
{
    /// <summary>A round leafy tree about <paramref name="height"/> tall.</summary>
    public static SceneObject Tree(Transform? parent, Vector3 at, float height = 3.5f, Color? leaves = null, string name = "Tree", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        var crown = leaves ?? PropColors.Leaves;
        // The offsets and sizes below are drawn for a tree 3.5 tall, so k rescales them together:
        // a height of 7 gives k = 2 and a trunk 3.2 tall.
        float k = height / 3.5f;
        KitShapes.Cylinder(t, "trunk", new Vector3(0f, 0.8f * k, 0f), 0.32f * k, 1.6f * k, PropColors.Trunk);
        // The crown's underside is at 1.4k and the trunk ends at 1.6k, so they overlap and no gap
        // shows at any height.
        KitShapes.Sphere(t, "crown", new Vector3(0f, 2.35f * k, 0f), new Vector3(2f * k, 1.9f * k, 2f * k), crown);
        KitShapes.Sphere(t, "crown top", new Vector3(0.25f * k, 3.0f * k, -0.15f * k), new Vector3(1.2f * k), Color.Lerp(crown, PropColors.LeavesLight, 0.15f));
        // The size given is close to the trunk's width, not the crown's 2k, so the leaves don't
        // widen the obstacle.
        MakeSolid(o, solid, new Vector3(0.4f * k, height, 0.4f * k));
        return o;
    }

    /// <summary>A pine: a short trunk under three stacked cones, about <paramref name="height"/> tall.</summary>
    public static SceneObject PineTree(Transform? parent, Vector3 at, float height = 4f, Color? needles = null, string name = "Pine", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        var green = needles ?? PropColors.Pine;
        float k = height / 4f;
        KitShapes.Cylinder(t, "trunk", new Vector3(0f, 0.4f * k, 0f), 0.3f * k, 0.8f * k, PropColors.Trunk);
        // The tiers overlap: low spans 0.6k to 2.3k, mid 1.65k to 3.15k and top 2.6k to 4k, which
        // is exactly the requested height. Moving one tier alone can open a gap.
        KitShapes.Cone(t, "tier low", new Vector3(0f, 1.45f * k, 0f), 2.2f * k, 1.7f * k, green);
        KitShapes.Cone(t, "tier mid", new Vector3(0f, 2.4f * k, 0f), 1.7f * k, 1.5f * k, green);
        KitShapes.Cone(t, "tier top", new Vector3(0f, 3.3f * k, 0f), 1.15f * k, 1.4f * k, green);
        MakeSolid(o, solid, new Vector3(0.4f * k, height, 0.4f * k));
        return o;
    }

    /// <summary>A low bush of three leafy balls, about <paramref name="size"/> across.</summary>
    public static SceneObject Bush(Transform? parent, Vector3 at, float size = 1.2f, Color? leaves = null, string name = "Bush")
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        var green = leaves ?? PropColors.LeavesLight;
        KitShapes.Sphere(t, "ball", new Vector3(0f, size * 0.35f, 0f), new Vector3(size * 0.8f, size * 0.7f, size * 0.8f), green);
        KitShapes.Sphere(t, "ball", new Vector3(size * 0.32f, size * 0.26f, size * 0.1f), new Vector3(size * 0.55f), PropColors.Shade(green, 0.9f));
        KitShapes.Sphere(t, "ball", new Vector3(-size * 0.3f, size * 0.24f, -size * 0.12f), new Vector3(size * 0.5f), PropColors.Shade(green, 0.95f));
        return o;
    }

    /// <summary>A grey boulder about <paramref name="size"/> across.</summary>
    public static SceneObject Rock(Transform? parent, Vector3 at, float size = 1f, string name = "Rock", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        var stone = Color.FromHex("#8A8F98");
        var rock = KitShapes.Sphere(t, "stone", new Vector3(0f, size * 0.3f, 0f), new Vector3(size, size * 0.7f, size * 0.85f), stone);
        // The turn applies to the stone alone; the chip hangs on the root and keeps its own
        // placement.
        rock.Transform.LocalRotation = MathX.Euler(0f, 25f, 8f);
        KitShapes.Sphere(t, "chip", new Vector3(size * 0.35f, size * 0.15f, size * 0.25f), new Vector3(size * 0.45f, size * 0.35f, size * 0.4f), PropColors.Shade(stone, 0.85f));
        // Before the tilt the stone reaches from -0.05 to 0.65 of size, so it sits slightly in the
        // ground and the height here matches its top.
        MakeSolid(o, solid, new Vector3(size, size * 0.65f, size * 0.85f));
        return o;
    }

    /// <summary>
    /// A pool of water <paramref name="width"/> by <paramref name="length"/>: a clear surface at y = 0 over a dark bottom,
    /// with a few pale ripples. The surface is a trigger when <paramref name="trigger"/> is set, for splashes and drowning.
    /// </summary>
    public static SceneObject Water(Transform? parent, Vector3 at, float width = 8f, float length = 8f, Color? color = null, bool trigger = false, string name = "Water")
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        KitShapes.Box(t, "bottom", new Vector3(0f, -0.7f, 0f), new Vector3(width, 0.1f, length), PropColors.WaterDeep);
        KitShapes.Box(t, "surface", new Vector3(0f, -0.04f, 0f), new Vector3(width, 0.08f, length), color ?? PropColors.Water);
        // One ripple per 12 square units, kept within 2 to 8: the default 8 by 8 gives 64 / 12,
        // cut to 5.
        int ripples = Math.Clamp((int)(width * length / 12f), 2, 8);
        for (int i = 0; i < ripples; i++)
        {
            float x = (Hash(17, i) - 0.5f) * (width - 1.5f);
            float z = (Hash(29, i) - 0.5f) * (length - 1f);
            float span = 0.6f + Hash(41, i) * Math.Min(1.6f, width * 0.25f);
            // Ripples span y = 0.001 to 0.007, just clear of the surface's top at 0, so the two
            // faces don't flicker against each other.
            KitShapes.Box(t, "ripple", new Vector3(x, 0.004f, z), new Vector3(span, 0.006f, 0.07f), PropColors.Foam);
        }
        // The trigger sits on the root and fills the depth from y = 0 down to -0.7, not just the
        // thin surface box.
        if (trigger) KitShapes.AddBoxCollider(o, new Vector3(width, 0.7f, length), new Vector3(0f, -0.35f, 0f), trigger: true);
        return o;
    }

    /// <summary>A patch of sand <paramref name="width"/> by <paramref name="length"/>, its top at y = 0, with a few low dunes.</summary>
    public static SceneObject Sand(Transform? parent, Vector3 at, float width = 8f, float length = 8f, Color? color = null, string name = "Sand", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        var sand = color ?? PropColors.Sand;
        KitShapes.Box(t, "ground", new Vector3(0f, -0.1f, 0f), new Vector3(width, 0.2f, length), sand);
        // One dune per 14 square units, from 1 to 8: the default 8 by 8 gives 4.
        int dunes = Math.Clamp((int)(width * length / 14f), 1, 8);
        for (int i = 0; i < dunes; i++)
        {
            float x = (Hash(53, i) - 0.5f) * (width - 2f);
            float z = (Hash(67, i) - 0.5f) * (length - 2f);
            float d = 1.2f + Hash(79, i) * 1.6f;
            // Centred at y = 0, a dune shows only its upper half, 0.175 high. Even dunes use the
            // palette's dark sand even when a colour is passed; odd ones follow that colour.
            KitShapes.Sphere(t, "dune", new Vector3(x, 0f, z), new Vector3(d, 0.35f, d * 0.8f), i % 2 == 0 ? PropColors.SandDark : PropColors.Shade(sand, 1.06f));
        }
        // The collider matches the flat ground box, so dunes are only visual and don't lift what
        // moves over them.
        if (solid) KitShapes.AddBoxCollider(o, new Vector3(width, 0.2f, length), new Vector3(0f, -0.1f, 0f));
        return o;
    }
}
