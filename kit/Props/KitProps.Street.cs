/*
 * Builds small street props from coloured boxes, cylinders and cones. Each builder takes the same
 * path: Root makes an empty object at the given place, KitShapes hangs the parts under its
 * transform, MakeSolid adds a collider if asked, and the root is returned. Part positions are
 * local, with y = 0 at the ground and x = z = 0 at the middle of the footprint. A solid prop gets
 * one box collider on its root, so collisions follow that box rather than the visible parts.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Small street pieces: crates, barriers, traffic cones, fences and street lamps.</summary>
public static partial class KitProps
{
    /// <summary>A wooden crate of edge <paramref name="size"/> with darker bands round it.</summary>
    public static SceneObject Crate(Transform? parent, Vector3 at, float size = 0.8f, Color? wood = null, string name = "Crate", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        // Bands 3% wider than the box stand proud of its sides, which keeps the faces from
        // coinciding and flickering: at size 0.8 they measure 0.824 and stick out 0.012 on each
        // side.
        var band = size * 1.03f;
        KitShapes.Box(t, "box", new Vector3(0f, size * 0.5f, 0f), new Vector3(size), wood ?? PropColors.Wood);
        KitShapes.Box(t, "band top", new Vector3(0f, size * 0.9f, 0f), new Vector3(band, size * 0.14f, band), PropColors.WoodDark);
        KitShapes.Box(t, "band bottom", new Vector3(0f, size * 0.1f, 0f), new Vector3(band, size * 0.14f, band), PropColors.WoodDark);
        KitShapes.Box(t, "band round", new Vector3(0f, size * 0.5f, 0f), new Vector3(band, size, size * 0.14f), PropColors.WoodDark);
        // The collider takes the plain size without the bands, so a crate placed at y = size rests
        // exactly on this one.
        MakeSolid(o, solid, new Vector3(size));
        return o;
    }

    /// <summary>A road barrier <paramref name="width"/> wide along local X: a red and white striped board on two legs.</summary>
    public static SceneObject Barrier(Transform? parent, Vector3 at, float width = 2f, string name = "Barrier", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        for (int side = -1; side <= 1; side += 2)
        {
            // Legs stand 0.2 in from the ends, at x = -0.8 and 0.8 for a width of 2.
            float x = side * (width * 0.5f - 0.2f);
            KitShapes.Box(t, "leg", new Vector3(x, 0.5f, 0f), new Vector3(0.08f, 1f, 0.08f), PropColors.Metal);
            KitShapes.Box(t, "foot", new Vector3(x, 0.04f, 0f), new Vector3(0.12f, 0.08f, 0.6f), PropColors.Metal);
        }
        // The count is rounded first and the stripe width derived from it, so whole stripes fill
        // the board: width 2 gives five of 0.4, while width 0.8 is raised from two to three of
        // about 0.27.
        int stripes = Math.Max(3, (int)MathF.Round(width / 0.4f));
        float stripe = width / stripes;
        for (int i = 0; i < stripes; i++)
            KitShapes.Box(t, "stripe", new Vector3(-width * 0.5f + stripe * (i + 0.5f), 0.8f, 0f), new Vector3(stripe, 0.3f, 0.1f),
                i % 2 == 0 ? PropColors.StripeRed : PropColors.StripeWhite);
        MakeSolid(o, solid, new Vector3(width, 1f, 0.6f));
        return o;
    }

    /// <summary>A traffic cone about 0.8 tall with a white band and a square foot.</summary>
    public static SceneObject TrafficCone(Transform? parent, Vector3 at, string name = "Cone", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        KitShapes.Box(t, "foot", new Vector3(0f, 0.03f, 0f), new Vector3(0.46f, 0.06f, 0.46f), Color.Lerp(PropColors.ConeOrange, PropColors.Trim, 0.3f));
        // The cone spans y 0.05 to 0.81, its bottom sunk 0.01 into the foot so no gap shows.
        KitShapes.Cone(t, "cone", new Vector3(0f, 0.43f, 0f), 0.4f, 0.76f, PropColors.ConeOrange);
        KitShapes.Cylinder(t, "band", new Vector3(0f, 0.45f, 0f), 0.215f, 0.12f, PropColors.StripeWhite);
        MakeSolid(o, solid, new Vector3(0.46f, 0.8f, 0.46f));
        return o;
    }

    /// <summary>A fence <paramref name="length"/> long along local X: posts about every 1.2 units and two rails.</summary>
    public static SceneObject Fence(Transform? parent, Vector3 at, float length = 4f, Color? color = null, string name = "Fence", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        var paint = color ?? PropColors.FenceWhite;
        // At least one span keeps a post at both ends and the division below valid. Length 4 gives
        // three spans, so four posts about 1.33 apart.
        int spans = Math.Max(1, (int)MathF.Round(length / 1.2f));
        for (int i = 0; i <= spans; i++)
            KitShapes.Box(t, "post", new Vector3(-length * 0.5f + i * length / spans, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f), paint);
        KitShapes.Box(t, "rail top", new Vector3(0f, 0.78f, 0f), new Vector3(length, 0.1f, 0.06f), paint);
        KitShapes.Box(t, "rail low", new Vector3(0f, 0.38f, 0f), new Vector3(length, 0.1f, 0.06f), paint);
        MakeSolid(o, solid, new Vector3(length, 1f, 0.15f));
        return o;
    }

    /// <summary>A street lamp about 3.7 tall, its arm and lamp reaching toward +Z.</summary>
    public static SceneObject StreetLamp(Transform? parent, Vector3 at, string name = "Lamp", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        KitShapes.Cylinder(t, "base", new Vector3(0f, 0.15f, 0f), 0.3f, 0.3f, PropColors.Metal);
        KitShapes.Cylinder(t, "pole", new Vector3(0f, 1.85f, 0f), 0.12f, 3.4f, PropColors.Metal);
        KitShapes.Box(t, "arm", new Vector3(0f, 3.5f, 0.4f), new Vector3(0.08f, 0.08f, 0.8f), PropColors.Metal);
        KitShapes.Box(t, "head", new Vector3(0f, 3.48f, 0.9f), new Vector3(0.34f, 0.14f, 0.55f), PropColors.Trim);
        KitShapes.Box(t, "glow", new Vector3(0f, 3.4f, 0.9f), new Vector3(0.26f, 0.04f, 0.44f), PropColors.LampGlow);
        // Only the base and pole are covered: the arm and head reach past z = 1 with no collider,
        // so things can pass beneath them.
        MakeSolid(o, solid, new Vector3(0.3f, 3.6f, 0.3f));
        return o;
    }
}
