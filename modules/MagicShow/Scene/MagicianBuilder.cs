using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>Builds the magician (a kit humanoid in a purple tailcoat, cape and top hat) and the big saw he holds with both hands.</summary>
internal static class MagicianBuilder
{
    public static readonly HumanoidColors Colors = new(Color.FromHex("#F1C27D"), Color.FromHex("#5A189A"), Color.FromHex("#240046"), Color.FromHex("#111111"), Color.FromHex("#2B1B10"));

    private static readonly Color Hat = Color.FromHex("#141414");
    private static readonly Color HatBand = Color.FromHex("#E63946");
    private static readonly Color Cape = Color.FromHex("#9D0208");
    private static readonly Color Steel = Color.FromHex("#D9DEE4");
    private static readonly Color SteelDark = Color.FromHex("#8A939C");
    private static readonly Color Wood = Color.FromHex("#8B4513");

    public const string SawName = "Saw";

    /// <summary>The magician at his wait, facing the box; the returned figure carries the <see cref="Magician"/> later.</summary>
    public static HumanoidFigure Build(Transform? parent)
    {
        var figure = HumanoidFigure.Build(parent, Colors, name: "Magician");
        var t = figure.Transform;
        t.Position = ShowGeometry.MagicianStart;
        t.Rotation = ShowGeometry.Facing(-90f);
        t.LocalScale = new Vector3(ShowGeometry.MagicianScale);
        var head = figure.Head!;
        KitShapes.Cylinder(head, "hat brim", new Vector3(0f, 0.27f, 0f), 0.4f, 0.025f, Hat);
        KitShapes.Cylinder(head, "hat crown", new Vector3(0f, 0.42f, 0f), 0.27f, 0.3f, Hat);
        KitShapes.Cylinder(head, "hat band", new Vector3(0f, 0.32f, 0f), 0.275f, 0.05f, HatBand);
        KitShapes.Box(head, "moustache", new Vector3(0f, 0.09f, 0.125f), new Vector3(0.14f, 0.03f, 0.02f), Color.FromHex("#2B1B10"));
        var chest = figure.Chest!;
        KitShapes.Box(chest, "cape", new Vector3(0f, -0.05f, -0.13f), new Vector3(0.46f, 0.62f, 0.03f), Cape);
        KitShapes.Box(chest, "bow tie", new Vector3(0f, 0.22f, 0.11f), new Vector3(0.1f, 0.04f, 0.02f), HatBand);
        KitShapes.Box(chest, "shirt front", new Vector3(0f, 0.1f, 0.106f), new Vector3(0.1f, 0.2f, 0.01f), Color.White);
        return figure;
    }

    /// <summary>
    /// The saw, standing on the box's lid at the cut's start: its tip (the saw's own origin) is where the cut is, its
    /// blade runs back through the box to the handle, where the magician's hands hold it.
    /// </summary>
    public static Transform Saw(HumanoidFigure figure)
    {
        var saw = new SceneObject(SawName).Transform;
        saw.Position = new Vector3(ShowGeometry.BoxCenter.X, ShowGeometry.BoxCenter.Y + ShowGeometry.BoxSize.Y * 0.5f + ShowGeometry.SawRestHeight, ShowGeometry.SawZ);
        // The blade runs back and to the right at an angle, so the audience sees its face and its teeth.
        saw.Rotation = ShowGeometry.Facing(ShowGeometry.SawTurn);
        const float length = ShowGeometry.SawLength;
        KitShapes.Box(saw, "blade", new Vector3(0f, 0.22f, length * 0.5f), new Vector3(0.04f, 0.44f, length), Steel);
        KitShapes.Box(saw, "blade back", new Vector3(0f, 0.46f, length * 0.5f), new Vector3(0.05f, 0.05f, length), SteelDark);
        for (int i = 0; i < 8; i++)
        {
            var tooth = KitShapes.Box(saw, "tooth", new Vector3(0f, 0.0f, 0.1f + i * 0.2f), new Vector3(0.045f, 0.08f, 0.08f), SteelDark);
            tooth.Transform.LocalRotation = MathX.Euler(45f, 0f, 0f);
        }
        KitShapes.Box(saw, "handle", new Vector3(0f, 0.5f, length + 0.12f), new Vector3(0.1f, 0.5f, 0.24f), Wood);
        // The saw casts no shadow: on the lid it read as a stray line.
        foreach (var part in saw.SceneObject.GetComponentsInChildren<MeshRenderer>()) part.CastShadows = false;
        var grip = new SceneObject("grip", saw);
        grip.Transform.LocalPosition = new Vector3(0f, 0.62f, length + 0.14f);
        // Both hands hold the handle, one above the other.
        var right = figure.RightHandTarget!;
        right.SetParent(grip.Transform, keepWorld: false);
        right.LocalPosition = new Vector3(0.05f, 0.08f, 0f);
        var left = figure.LeftHandTarget!;
        left.SetParent(grip.Transform, keepWorld: false);
        left.LocalPosition = new Vector3(-0.05f, -0.14f, 0f);
        return saw;
    }
}
