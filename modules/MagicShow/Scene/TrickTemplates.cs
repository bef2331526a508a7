using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// The start pieces the level recipes name, one per authored trick ("Trick.&lt;name&gt;"): the magician's box on its
/// trolley with the assistant inside, the dotted line to cut along and its safe band painted on the box's front,
/// and the point the magician saws from; and the empty end piece "Trick.End".
/// </summary>
internal static class TrickTemplates
{
    public const string Prefix = "Trick.";
    public const string End = "Trick.End";
    public const string BoxName = "Magic box";

    private static readonly Color BoxRed = Color.FromHex("#C1121F");
    private static readonly Color BoxBlue = Color.FromHex("#1D3557");
    private static readonly Color Gold = Color.FromHex("#FFC300");
    private static readonly Color Dots = Color.FromHex("#1A1A1A");
    private static readonly Color BandColor = Color.FromHex("#F2B8A0");
    private static readonly Color Wood = Color.FromHex("#5C3A21");
    private static readonly Color Tyre = Color.FromHex("#222222");

    public static void Register(Scene scene, IReadOnlyList<TrickLayout> tricks)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var trick in tricks) Build(scene, trick);
    }

    private static void Build(Scene scene, TrickLayout trick)
    {
        var root = scene.CreateTemplate(Prefix + trick.AssetName);
        root.AddComponent<LevelSlice>();
        var o = new SceneObject(BoxName, root.Transform);
        o.Transform.LocalPosition = ShowGeometry.BoxCenter;
        var t = o.Transform;

        var box = o.AddComponent<MagicBox>();
        box.title = trick.title;
        box.line = (float[])trick.line.Clone();
        box.band = trick.band;
        box.sway = trick.sway;
        box.swayPeriod = trick.swayPeriod;

        Body(t);
        Trolley(t, trick.sway > 0f);
        AssistantBuilder.Build(t);
        Guide(t, trick);

        var saw = new SceneObject("saw point", t);
        saw.Transform.LocalPosition = ShowGeometry.SawPointOffset + new Vector3(trick.line[0], 0f, 0f);
        saw.Transform.LocalRotation = ShowGeometry.Facing(180f);
        box.sawPoint = saw.Transform;
    }

    private static void Body(Transform t)
    {
        var s = ShowGeometry.BoxSize;
        KitShapes.Box(t, "box", Vector3.Zero, s, BoxRed);
        // Gold trim round the front's edge, blue end caps with the holes the head and feet come out of.
        float front = -s.Z * 0.5f - 0.01f;
        KitShapes.Box(t, "trim top", new Vector3(0f, s.Y * 0.5f - 0.03f, front), new Vector3(s.X, 0.06f, 0.02f), Gold);
        KitShapes.Box(t, "trim bottom", new Vector3(0f, -s.Y * 0.5f + 0.03f, front), new Vector3(s.X, 0.06f, 0.02f), Gold);
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(t, "end cap", new Vector3(side * (s.X * 0.5f + 0.04f), 0f, 0f), new Vector3(0.08f, s.Y + 0.06f, s.Z + 0.06f), BoxBlue);
            KitShapes.Box(t, "trim end", new Vector3(side * (s.X * 0.5f - 0.03f), 0f, front), new Vector3(0.06f, s.Y, 0.02f), Gold);
        }
        // Stars on the front, clear of the middle where the cut runs.
        for (int i = 0; i < 4; i++)
        {
            float x = (i < 2 ? -1f : 1f) * (0.72f + (i % 2) * 0.3f);
            float y = (i % 2 == 0 ? 0.16f : -0.16f);
            var star = KitShapes.Box(t, "star", new Vector3(x, y, front - 0.005f), new Vector3(0.14f, 0.14f, 0.01f), Gold);
            star.Transform.LocalRotation = MathX.Euler(0f, 0f, 45f);
            KitShapes.Box(t, "star", new Vector3(x, y, front - 0.006f), new Vector3(0.14f, 0.14f, 0.01f), Gold);
        }
        // The lid's edge and a keyhole: it is a box, not a block.
        KitShapes.Box(t, "lid", new Vector3(0f, s.Y * 0.5f + 0.03f, 0f), new Vector3(s.X + 0.04f, 0.06f, s.Z + 0.04f), Color.FromHex("#9B0F1A"));
    }

    /// <summary>A table with turned legs; a box that glides stands on a trolley with wheels instead.</summary>
    private static void Trolley(Transform t, bool wheels)
    {
        var s = ShowGeometry.BoxSize;
        float bottom = -s.Y * 0.5f;
        float floor = -ShowGeometry.BoxCenter.Y;
        KitShapes.Box(t, "table top", new Vector3(0f, bottom - 0.06f, 0f), new Vector3(s.X + 0.3f, 0.12f, s.Z + 0.2f), Wood);
        KitShapes.Box(t, "table skirt", new Vector3(0f, bottom - 0.2f, -s.Z * 0.5f - 0.05f), new Vector3(s.X + 0.2f, 0.18f, 0.04f), Gold);
        float legTop = bottom - 0.12f;
        float legBottom = floor + (wheels ? 0.22f : 0f);
        float legLength = legTop - legBottom;
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (s.X * 0.5f - 0.05f);
            float z = (i < 2 ? -1f : 1f) * (s.Z * 0.5f - 0.05f);
            KitShapes.Cylinder(t, "leg", new Vector3(x, legBottom + legLength * 0.5f, z), 0.1f, legLength, Wood);
            if (!wheels) continue;
            var wheel = KitShapes.Cylinder(t, "wheel", new Vector3(x, floor + 0.12f, z), 0.24f, 0.08f, Tyre);
            wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        }
        if (wheels) KitShapes.Box(t, "trolley rail", new Vector3(0f, legBottom + 0.04f, 0f), new Vector3(s.X, 0.06f, s.Z - 0.1f), Gold);
    }

    /// <summary>The dotted line (black dashes: it reads without colour) and the pale safe band behind it.</summary>
    private static void Guide(Transform t, TrickLayout trick)
    {
        float h = ShowGeometry.BoxSize.Y * 0.5f;
        float front = -ShowGeometry.BoxSize.Z * 0.5f - 0.015f;
        // The band as short opaque slices along the line, each turned with it, so bends stay smooth.
        const int slices = 24;
        for (int i = 0; i < slices; i++)
        {
            float y0 = h - 2f * h * i / slices;
            float y1 = h - 2f * h * (i + 1) / slices;
            var a = new Vector2(TrickLayout.OffsetAt(trick.line, y0), y0);
            var b = new Vector2(TrickLayout.OffsetAt(trick.line, y1), y1);
            var d = b - a;
            var mid = (a + b) * 0.5f;
            var slice = KitShapes.Box(t, "safe band", new Vector3(mid.X, mid.Y, front), new Vector3(trick.band * 2f, d.Length() + 0.02f, 0.008f), BandColor);
            slice.Transform.LocalRotation = MathX.Euler(0f, 0f, MathF.Atan2(d.X, -d.Y) * MathX.Rad2Deg);
            slice.CastShadows = false;
        }
        const int dashes = 9;
        for (int i = 0; i < dashes; i++)
        {
            float y0 = h - 2f * h * (i + 0.2f) / dashes;
            float y1 = h - 2f * h * (i + 0.8f) / dashes;
            var a = new Vector2(TrickLayout.OffsetAt(trick.line, y0), y0);
            var b = new Vector2(TrickLayout.OffsetAt(trick.line, y1), y1);
            var mid = (a + b) * 0.5f;
            var d = b - a;
            var dash = KitShapes.Box(t, "dash", new Vector3(mid.X, mid.Y, front - 0.01f), new Vector3(0.05f, d.Length(), 0.01f), Dots);
            dash.Transform.LocalRotation = MathX.Euler(0f, 0f, MathF.Atan2(d.X, -d.Y) * MathX.Rad2Deg);
        }
        // Scissors marks at both ends of the line: a cross of two blades.
        for (int end = 0; end < 2; end++)
        {
            float y = end == 0 ? h + 0.12f : -h - 0.12f;
            float x = TrickLayout.OffsetAt(trick.line, y);
            for (int k = -1; k <= 1; k += 2)
            {
                var blade = KitShapes.Box(t, "cut mark", new Vector3(x, y, front - 0.02f), new Vector3(0.05f, 0.22f, 0.01f), Gold);
                blade.Transform.LocalRotation = MathX.Euler(0f, 0f, 35f * k);
            }
        }
    }
}
