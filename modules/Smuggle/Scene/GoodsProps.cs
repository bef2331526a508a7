/*
 * Builds one smuggled good as a physics body with its looks on a separate child. Build picks a
 * modelling method by kind; that method adds the coloured parts to the child and returns the
 * unscaled size of a box around them, from which Build makes the collider. The good is left
 * dynamic, so it falls and can be pushed until a drag or a locked plate makes it kinematic.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The smuggled goods: a watch case, a perfume bottle, a pouch of gems, a cigar box, a golden idol, a pearl shell and
/// a wad of cash. Each is a light body with one box collider on the goods layer around it; its origin is at its base.
/// </summary>
public static class GoodsProps
{
    /// <summary>
    /// Each name but "cash" has its own case in Build's switch. A kind added here without a case
    /// there would be drawn as cash.
    /// </summary>
    public static readonly string[] Kinds = ["watch", "perfume", "gems", "cigars", "idol", "pearls", "cash"];

    public const float Mass = 0.6f;
    public const string ModelName = "model";

    /// <summary>The goods are modelled at life size and shown a little larger, so a finger finds them on a phone.</summary>
    public const float Scale = 1.3f;

    private static readonly Color Gold = Color.FromHex("#F5B82E");
    private static readonly Color Velvet = Color.FromHex("#1E3A8A");

    /// <summary>
    /// The match is exact and case-sensitive; null gives false.
    /// </summary>
    public static bool IsKind(string? kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>
    /// The position is local to the parent and marks the good's base, so pass the height of the
    /// surface it stands on.
    /// </summary>
    public static SceneObject Build(Transform parent, string kind, Vector3 at)
    {
        var o = new SceneObject(kind, parent) { Layer = SmuggleLayers.Goods };
        o.Transform.LocalPosition = at;
        var model = KitShapes.Empty(o.Transform, ModelName, Vector3.Zero).Transform;
        // Only the child is enlarged, so the body keeps scale 1 and an animation of the looks
        // leaves the collider alone. The child's resting scale is therefore 1.3, not 1.
        model.LocalScale = new Vector3(Scale);
        // The collider sits on the unscaled body, so the size needs the same factor as the model:
        // a watch of 0.37 by 0.18 by 0.29 gets a box of about 0.48 by 0.23 by 0.38. An unlisted
        // kind takes the last arm and looks like cash, though Good.kind keeps the name it was
        // given.
        var size = Scale * (kind switch
        {
            "watch" => Watch(model),
            "perfume" => Perfume(model),
            "gems" => Gems(model),
            "cigars" => Cigars(model),
            "idol" => Idol(model),
            "pearls" => Pearls(model),
            _ => Cash(model),
        });
        var body = o.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = 0.6f;
        // Raised by half its height, the box has its bottom at the origin, matching the models,
        // which are built upward from y 0.
        KitShapes.AddBoxCollider(o, size, new Vector3(0f, size.Y * 0.5f, 0f));
        var good = o.AddComponent<Good>();
        good.kind = kind;
        good.model = model;
        return o;
    }

    private static Vector3 Watch(Transform t)
    {
        KitShapes.Box(t, "case", new Vector3(0f, 0.06f, 0f), new Vector3(0.36f, 0.12f, 0.28f), Velvet);
        KitShapes.Box(t, "lid", new Vector3(0f, 0.125f, 0f), new Vector3(0.37f, 0.02f, 0.29f), PropColors.Shade(Velvet, 0.7f));
        KitShapes.Cylinder(t, "dial", new Vector3(0f, 0.15f, 0f), 0.18f, 0.03f, Gold);
        KitShapes.Cylinder(t, "face", new Vector3(0f, 0.165f, 0f), 0.13f, 0.01f, Color.White);
        // The height must cover the stacked parts: the face, the topmost one, ends at 0.17.
        return new Vector3(0.37f, 0.18f, 0.29f);
    }

    private static Vector3 Perfume(Transform t)
    {
        var glass = Color.FromHex("#F472B6");
        KitShapes.Box(t, "bottle", new Vector3(0f, 0.13f, 0f), new Vector3(0.22f, 0.26f, 0.16f), glass);
        // Centred just beyond the glass, whose front is at z -0.08, so the label stands out by
        // 0.006 instead of sharing a plane with it. Front details on the goods face negative Z.
        KitShapes.Box(t, "label", new Vector3(0f, 0.13f, -0.081f), new Vector3(0.12f, 0.1f, 0.01f), Color.White);
        KitShapes.Cylinder(t, "neck", new Vector3(0f, 0.29f, 0f), 0.07f, 0.06f, PropColors.Shade(glass, 0.8f));
        KitShapes.Cylinder(t, "cap", new Vector3(0f, 0.35f, 0f), 0.12f, 0.08f, Gold);
        // 0.39 is the top of the cap: its centre at 0.35 plus half of its 0.08 height.
        return new Vector3(0.24f, 0.39f, 0.2f);
    }

    private static Vector3 Gems(Transform t)
    {
        var cloth = Color.FromHex("#7C3AED");
        KitShapes.Sphere(t, "pouch", new Vector3(0f, 0.14f, 0f), new Vector3(0.32f, 0.28f, 0.32f), cloth);
        KitShapes.Cone(t, "neck", new Vector3(0f, 0.3f, 0f), 0.14f, 0.1f, PropColors.Shade(cloth, 0.75f));
        KitShapes.Box(t, "tie", new Vector3(0f, 0.27f, 0f), new Vector3(0.16f, 0.03f, 0.16f), Gold);
        KitShapes.Sphere(t, "gem", new Vector3(0.06f, 0.28f, -0.09f), new Vector3(0.08f), Color.FromHex("#22D3EE"));
        return new Vector3(0.32f, 0.36f, 0.32f);
    }

    private static Vector3 Cigars(Transform t)
    {
        var wood = Color.FromHex("#92400E");
        KitShapes.Box(t, "box", new Vector3(0f, 0.06f, 0f), new Vector3(0.4f, 0.12f, 0.26f), wood);
        KitShapes.Box(t, "label", new Vector3(0f, 0.121f, 0f), new Vector3(0.22f, 0.01f, 0.14f), Color.FromHex("#FDE68A"));
        // Slightly higher than the label and 0.01 deeper than the box, so the band stays visible
        // where it crosses both.
        KitShapes.Box(t, "band", new Vector3(0f, 0.122f, 0f), new Vector3(0.06f, 0.012f, 0.27f), Color.FromHex("#B91C1C"));
        return new Vector3(0.4f, 0.13f, 0.26f);
    }

    private static Vector3 Idol(Transform t)
    {
        KitShapes.Box(t, "plinth", new Vector3(0f, 0.03f, 0f), new Vector3(0.24f, 0.06f, 0.24f), PropColors.Shade(Gold, 0.7f));
        KitShapes.Cylinder(t, "body", new Vector3(0f, 0.17f, 0f), 0.16f, 0.22f, Gold);
        // The head's underside is at 0.26 and the body ends at 0.28, so they overlap and no gap
        // shows at the neck.
        KitShapes.Sphere(t, "head", new Vector3(0f, 0.33f, 0f), new Vector3(0.14f), Gold);
        KitShapes.Sphere(t, "eye", new Vector3(0f, 0.34f, -0.065f), new Vector3(0.04f), Color.FromHex("#DC2626"));
        return new Vector3(0.24f, 0.4f, 0.24f);
    }

    private static Vector3 Pearls(Transform t)
    {
        var shell = Color.FromHex("#FBCFE8");
        KitShapes.Sphere(t, "shell", new Vector3(0f, 0.06f, 0f), new Vector3(0.34f, 0.12f, 0.3f), shell);
        // The upper shell is set back and the pearl forward, which leaves the pearl in view at the
        // front.
        KitShapes.Sphere(t, "top", new Vector3(0f, 0.13f, 0.05f), new Vector3(0.3f, 0.08f, 0.22f), PropColors.Shade(shell, 0.9f));
        KitShapes.Sphere(t, "pearl", new Vector3(0f, 0.14f, -0.06f), new Vector3(0.1f), Color.White);
        return new Vector3(0.34f, 0.18f, 0.3f);
    }

    private static Vector3 Cash(Transform t)
    {
        var note = Color.FromHex("#4ADE80");
        KitShapes.Box(t, "notes", new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.14f, 0.2f), note);
        // The band is 0.01 larger than the notes in height and depth, so it wraps them with 0.005
        // showing on each side.
        KitShapes.Box(t, "band", new Vector3(0f, 0.07f, 0f), new Vector3(0.08f, 0.15f, 0.21f), Color.FromHex("#FEF3C7"));
        KitShapes.Box(t, "mark", new Vector3(0.12f, 0.141f, 0f), new Vector3(0.06f, 0.01f, 0.06f), PropColors.Shade(note, 0.6f));
        return new Vector3(0.36f, 0.15f, 0.21f);
    }
}
