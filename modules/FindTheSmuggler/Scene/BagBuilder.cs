/*
 * Assembles a bag's object tree from primitive shapes. Build creates a root with a kinematic body,
 * one box collider and the Bag component, then hangs the visuals under a model child and the two
 * verdict badges directly under the root. The lid's parts sit on their own pivot, so turning that
 * one transform opens the bag. Contents and badges are built up front but left inactive, and the
 * public name constants identify the parts to be shown or turned later.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// A suitcase lying flat on the belt: a coloured shell with a lid hinged at the far edge, a handle, corner guards and a
/// luggage tag; inside, hidden until the lid opens, folded clothes or taped contraband bricks. Over it float the
/// dog's verdicts, a red "!" disc and a green "OK" disc, hidden until the dog has sniffed it.
/// </summary>
public static class BagBuilder
{
    public const float Width = 0.82f;
    public const float Height = 0.3f;
    public const float Length = 0.58f;

    public const string ModelName = "model";
    public const string LidName = "lid";
    public const string ContentsName = "contents";
    public const string FoundBadgeName = "found badge";
    public const string CleanBadgeName = "clean badge";

    /// <summary>
    /// Runs parallel to Colors: a name's index picks the paint, so both arrays must keep the same
    /// order and length.
    /// </summary>
    public static readonly string[] ColorNames = ["red", "blue", "yellow", "green", "purple", "orange", "teal", "pink", "grey"];

    private static readonly Color[] Colors =
    [
        Color.FromHex("#EF4444"), Color.FromHex("#3B82F6"), Color.FromHex("#FACC15"), Color.FromHex("#22C55E"),
        Color.FromHex("#A855F7"), Color.FromHex("#F97316"), Color.FromHex("#14B8A6"), Color.FromHex("#EC4899"),
        Color.FromHex("#6B7280"),
    ];

    private static readonly Color[] Shirts =
    [
        Color.FromHex("#F8FAFC"), Color.FromHex("#93C5FD"), Color.FromHex("#FDE68A"), Color.FromHex("#FBCFE8"), Color.FromHex("#A7F3D0"),
    ];

    public static readonly Color Trim = Color.FromHex("#1F2937");
    public static readonly Color Brick = Color.FromHex("#A16207");
    public static readonly Color Tape = Color.FromHex("#F5F5F4");
    public static readonly Color FoundColor = Color.FromHex("#DC2626");
    public static readonly Color CleanColor = Color.FromHex("#16A34A");

    public static bool IsColor(string? name) => name != null && Array.IndexOf(ColorNames, name) >= 0;

    /// <summary>
    /// An unknown name gives index -1, which Max lifts to 0, so it comes out red; IsColor tells the
    /// two cases apart.
    /// </summary>
    public static Color ColorOf(string name) => Colors[Math.Max(0, Array.IndexOf(ColorNames, name))];

    public static Bag Build(Transform parent, string name, Color paint, bool smuggler, int index)
    {
        var o = new SceneObject(name, parent) { Layer = SmugglerLayers.Bag };
        var body = o.AddComponent<RigidBody>();
        // Moved by transforms rather than forces, so the bag neither falls nor gets pushed by
        // other bodies.
        body.IsKinematic = true;
        body.UseGravity = false;
        // Covers the closed bag, centred on the root; it sits outside the model, so an opening lid
        // does not change it.
        KitShapes.AddBoxCollider(o, new Vector3(Width, Height, Length), Vector3.Zero);

        var model = KitShapes.Empty(o.Transform, ModelName, Vector3.Zero).Transform;
        // Splits the height 72 to 28: the shell is 0.216 high and the lid 0.084, which puts the
        // shell's top at y = 0.066 from the bag's centre.
        float shellHeight = Height * 0.72f, lidHeight = Height - shellHeight;
        float shellTop = -Height * 0.5f + shellHeight;
        KitShapes.Box(model, "shell", new Vector3(0f, -Height * 0.5f + shellHeight * 0.5f, 0f), new Vector3(Width, shellHeight, Length), paint);
        // Wider than the shell by 0.01 on each side, so the band shows around it instead of being
        // buried inside.
        KitShapes.Box(model, "seam", new Vector3(0f, shellTop - 0.01f, 0f), new Vector3(Width + 0.02f, 0.025f, Length + 0.02f), Trim);
        // Steps of 2 give only -1 and 1, hence four corners. A guard's centre lies 0.04 inside the
        // edge and its half size is 0.05, so it juts out by 0.01.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                KitShapes.Box(model, "corner", new Vector3(sx * (Width * 0.5f - 0.04f), -Height * 0.5f + 0.05f, sz * (Length * 0.5f - 0.04f)), new Vector3(0.1f, 0.1f, 0.1f), Trim);

        Contents(model, smuggler, index, shellTop);

        // The pivot lies on the far top edge of the shell, at z = 0.29. The lid's parts are
        // shifted back by half the length, so they rest over the shell when closed and swing about
        // that edge when the pivot turns.
        var pivot = KitShapes.Empty(model, LidName, new Vector3(0f, shellTop, Length * 0.5f)).Transform;
        KitShapes.Box(pivot, "lid shell", new Vector3(0f, lidHeight * 0.5f, -Length * 0.5f), new Vector3(Width, lidHeight, Length), PropColors.Shade(paint, 1.08f));
        // Centred 0.004 above the lid with a half thickness of 0.005, so it sinks 0.001 into the
        // lid and leaves no gap.
        KitShapes.Box(pivot, "stripe", new Vector3(0f, lidHeight + 0.004f, -Length * 0.5f), new Vector3(0.12f, 0.01f, Length + 0.004f), PropColors.Shade(paint, 0.7f));
        KitShapes.Box(pivot, "handle", new Vector3(0f, lidHeight + 0.03f, -Length * 0.5f - 0.08f), new Vector3(0.3f, 0.05f, 0.07f), Trim);
        var tag = KitShapes.Box(pivot, "tag", new Vector3(0.26f, lidHeight + 0.008f, -Length * 0.5f - 0.12f), new Vector3(0.14f, 0.012f, 0.09f), Color.FromHex("#FEF3C7"));
        tag.Transform.LocalRotation = MathX.Euler(0f, 20f, 0f);

        Badge(o.Transform, FoundBadgeName, "!", FoundColor, Color.FromHex("#7F1D1D"));
        Badge(o.Transform, CleanBadgeName, "OK", CleanColor, Color.FromHex("#14532D"));

        var bag = o.AddComponent<Bag>();
        bag.HasSmuggle = smuggler;
        return bag;
    }

    // What the lid hides, sitting on the shell's top inside the lid's volume; shown only once the lid opens.
    private static void Contents(Transform model, bool smuggler, int index, float shellTop)
    {
        var c = KitShapes.Empty(model, ContentsName, new Vector3(0f, shellTop, 0f));
        var t = c.Transform;
        if (smuggler)
        {
            for (int i = 0; i < 3; i++)
            {
                // Places the bricks at x = -0.24, 0 and 0.24, with the middle one pushed 0.08
                // along z. Their tops reach 0.0675, and the tape about 0.072, so both fit under
                // the 0.084 lid.
                var at = new Vector3(-0.24f + i * 0.24f, 0.035f, -0.04f + (i % 2) * 0.08f);
                KitShapes.Box(t, "brick", at, new Vector3(0.2f, 0.065f, 0.3f), Brick);
                KitShapes.Box(t, "tape", at + new Vector3(0f, 0.034f, 0f), new Vector3(0.05f, 0.004f, 0.31f), Tape);
                // Lies 0.001 higher than the lengthwise tape, so the two top faces do not coincide
                // where they cross.
                KitShapes.Box(t, "cross tape", at + new Vector3(0f, 0.035f, 0f), new Vector3(0.21f, 0.004f, 0.05f), Tape);
            }
            var mark = new SceneObject("mark", t);
            // Floats well above the closed lid, but as a child of the contents it stays hidden
            // along with them.
            mark.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
            var text = mark.AddComponent<TextMesh>();
            text.Text = "CONTRABAND";
            text.LineHeight = 0.13f;
            text.Bold = true;
            text.Color = Color.White;
            text.FaceCamera = true;
            text.Outline = 0.05f;
            text.OutlineColor = FoundColor;
        }
        else
        {
            for (int i = 0; i < 3; i++)
            {
                // The index shifts the choice so neighbouring bags differ, and the remainder wraps
                // it: index 4 takes shirts 4, 0 and 1. The index must not be negative.
                var shirt = Shirts[(index + i) % Shirts.Length];
                KitShapes.Box(t, "shirt", new Vector3(-0.25f + i * 0.25f, 0.03f, 0f), new Vector3(0.22f, 0.055f, 0.34f), shirt);
                KitShapes.Box(t, "collar", new Vector3(-0.25f + i * 0.25f, 0.06f, 0.13f), new Vector3(0.1f, 0.01f, 0.05f), PropColors.Shade(shirt, 0.8f));
            }
        }
        // Hides the whole group through its parent, so one SetActive(true) brings it all back.
        c.SetActive(false);
    }

    private static void Badge(Transform bag, string name, string mark, Color color, Color outline)
    {
        var badge = KitShapes.Empty(bag, name, new Vector3(0f, 0.75f, 0f));
        KitShapes.Sphere(badge.Transform, "disc", Vector3.Zero, new Vector3(0.4f), color).CastShadows = false;
        var sign = new SceneObject("mark", badge.Transform);
        var text = sign.AddComponent<TextMesh>();
        text.Text = mark;
        // Two letters need a smaller line than one to fit the disc, which is 0.4 across.
        text.LineHeight = mark.Length > 1 ? 0.24f : 0.36f;
        text.Bold = true;
        text.Color = Color.White;
        text.FaceCamera = true;
        text.Outline = 0.06f;
        text.OutlineColor = outline;
        badge.SetActive(false);
    }
}
