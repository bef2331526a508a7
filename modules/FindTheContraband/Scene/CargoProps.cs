/*
 * Assembles a car's cargo from primitive shapes. Build makes the parent object, hands its
 * transform to the builder for the requested kind, and gets back the overall size of what was
 * drawn, from which it derives one trigger collider. The builders share a convention: the base
 * rests at local y 0 and the returned size is measured up from there. No layer and no sniff point
 * is set here, so the caller has to add what the dog and the taps look for.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>The objects a car carries: bags, boxes, a spare tyre, suitcases and backpacks, each with a tap-sized box collider around it. The origin is at the object's base.</summary>
public static class CargoProps
{
    /// <summary>
    /// A new kind needs an entry here and a case in Build; with the entry alone it passes IsKind
    /// and is built as a backpack.
    /// </summary>
    public static readonly string[] Kinds = ["bag", "box", "tyre", "suitcase", "backpack"];

    public static bool IsKind(string? kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>
    /// The collider is centred at half the height and padded by 0.1 in total per axis: a bag 0.46
    /// high gets a box 0.56 high, from -0.05 to 0.51. It is a trigger, which the dog's overlap
    /// query and the tap ray both ask to hit.
    /// </summary>
    public static SceneObject Build(Transform parent, string kind, Vector3 at, int variant)
    {
        var o = new SceneObject(kind, parent);
        o.Transform.LocalPosition = at;
        var t = o.Transform;
        Vector3 size;
        switch (kind)
        {
            case "bag":
                size = Bag(t, variant);
                break;
            case "box":
                size = Box(t);
                break;
            case "tyre":
                size = Tyre(t);
                break;
            case "suitcase":
                size = Suitcase(t, variant);
                break;
            default:
                size = Backpack(t, variant);
                break;
        }
        // A little larger than the object, so a quick tap near its edge still lands.
        KitShapes.AddBoxCollider(o, size + new Vector3(0.1f), new Vector3(0f, size.Y * 0.5f, 0f), trigger: true);
        return o;
    }

    private static readonly Color[] BagColors = [Color.FromHex("#7C3AED"), Color.FromHex("#0F766E"), Color.FromHex("#B45309")];
    private static readonly Color[] CaseColors = [Color.FromHex("#1D4ED8"), Color.FromHex("#BE185D"), Color.FromHex("#374151")];
    private static readonly Color[] PackColors = [Color.FromHex("#16A34A"), Color.FromHex("#EA580C"), Color.FromHex("#0284C7")];

    /// <summary>
    /// Wraps a variant of either sign into the array, as the C# remainder keeps the sign: with
    /// three colours, 4 gives index 1, and -1 gives -1 + 3 = 2.
    /// </summary>
    private static Color Pick(Color[] colors, int variant) => colors[(variant % colors.Length + colors.Length) % colors.Length];

    private static Vector3 Bag(Transform t, int variant)
    {
        var c = Pick(BagColors, variant);
        KitShapes.Box(t, "bag body", new Vector3(0f, 0.16f, 0f), new Vector3(0.62f, 0.32f, 0.34f), c);
        KitShapes.Box(t, "bag strap", new Vector3(0f, 0.33f, 0f), new Vector3(0.64f, 0.04f, 0.08f), PropColors.Shade(c, 0.6f));
        KitShapes.Box(t, "bag handle", new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.12f, 0.05f), Color.FromHex("#1F2937"));
        return new Vector3(0.64f, 0.46f, 0.36f);
    }

    private static Vector3 Box(Transform t)
    {
        var c = Color.FromHex("#C8A06A");
        KitShapes.Box(t, "box body", new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.5f), c);
        // Centred just above the body's top at 0.4, so the tape shows 0.006 proud instead of
        // sharing a face with it.
        KitShapes.Box(t, "box tape", new Vector3(0f, 0.401f, 0f), new Vector3(0.12f, 0.01f, 0.52f), Color.FromHex("#E8D8B0"));
        KitShapes.Box(t, "box label", new Vector3(0.12f, 0.2f, 0.251f), new Vector3(0.16f, 0.1f, 0.01f), Color.White);
        return new Vector3(0.5f, 0.42f, 0.5f);
    }

    private static Vector3 Tyre(Transform t)
    {
        // The discs get taller as they get narrower (0.18, 0.19, 0.2), so the rim shows above the
        // tyre and the hub above the rim.
        KitShapes.Cylinder(t, "tyre", new Vector3(0f, 0.09f, 0f), 0.62f, 0.18f, PropColors.Tyre);
        KitShapes.Cylinder(t, "rim", new Vector3(0f, 0.1f, 0f), 0.34f, 0.19f, PropColors.Metal);
        KitShapes.Cylinder(t, "hub", new Vector3(0f, 0.1f, 0f), 0.12f, 0.2f, PropColors.Shade(PropColors.Metal, 0.7f));
        return new Vector3(0.62f, 0.2f, 0.62f);
    }

    private static Vector3 Suitcase(Transform t, int variant)
    {
        var c = Pick(CaseColors, variant);
        KitShapes.Box(t, "case body", new Vector3(0f, 0.13f, 0f), new Vector3(0.44f, 0.26f, 0.64f), c);
        KitShapes.Box(t, "case band", new Vector3(0f, 0.13f, 0f), new Vector3(0.46f, 0.06f, 0.66f), PropColors.Shade(c, 0.55f));
        KitShapes.Box(t, "case handle", new Vector3(0f, 0.3f, 0.2f), new Vector3(0.16f, 0.06f, 0.04f), Color.FromHex("#111827"));
        return new Vector3(0.46f, 0.34f, 0.66f);
    }

    private static Vector3 Backpack(Transform t, int variant)
    {
        var c = Pick(PackColors, variant);
        KitShapes.Box(t, "pack body", new Vector3(0f, 0.22f, 0f), new Vector3(0.4f, 0.44f, 0.26f), c);
        KitShapes.Box(t, "pack pocket", new Vector3(0f, 0.14f, 0.14f), new Vector3(0.3f, 0.18f, 0.06f), PropColors.Shade(c, 0.7f));
        KitShapes.Box(t, "pack flap", new Vector3(0f, 0.42f, 0.02f), new Vector3(0.42f, 0.08f, 0.3f), PropColors.Shade(c, 0.8f));
        // The pocket and flap reach z 0.17, just past half this depth; the collider's padding
        // covers the difference.
        return new Vector3(0.42f, 0.48f, 0.32f);
    }
}
