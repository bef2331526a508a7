using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// The pieces the level recipes name: a start piece per pace ("Start.Stroll", "Start.Trot", "Start.Dash": the clown's
/// podium and how fast he walks), a wall piece per authored wall ("Wall.&lt;name&gt;"), and the exit curtain
/// ("Ring.Exit") whose trigger wins the level.
/// </summary>
internal static class RingTemplates
{
    public const string StartPrefix = "Start.";
    public const string WallPrefix = "Wall.";
    public const string Exit = "Ring.Exit";

    public const float PodiumHeight = 0.6f;
    public const float StartLength = 3.5f;

    /// <summary>How far into the exit piece the curtain hangs.</summary>
    public const float CurtainZ = 2f;

    /// <summary>The paces, by name: the clown's walking speed.</summary>
    public static readonly (string Name, float Speed)[] Paces = [("Stroll", 2f), ("Trot", 2.6f), ("Dash", 3.2f)];

    public static void Register(Scene scene, IReadOnlyList<WallLayout> walls, LevelFlow flow)
    {
        foreach (var (name, speed) in Paces) StartPiece(scene, name, speed);
        foreach (var layout in walls) WallPiece(scene, layout);
        ExitPiece(scene, flow);
    }

    private static void StartPiece(Scene scene, string name, float speed)
    {
        var root = scene.CreateTemplate(StartPrefix + name);
        var slice = root.AddComponent<LevelSlice>();
        root.AddComponent<RingInfo>().clownSpeed = speed;
        var t = root.Transform;
        // The clown waits on a drum podium and steps down off its front when the show starts.
        var podium = KitShapes.Empty(t, "Podium", Vector3.Zero);
        KitShapes.AddBoxCollider(podium, new Vector3(1.5f, PodiumHeight, 1.5f), new Vector3(0f, PodiumHeight * 0.5f, 0f));
        KitShapes.Cylinder(podium.Transform, "Drum", new Vector3(0f, PodiumHeight * 0.5f, 0f), 1.7f, PodiumHeight, CircusColors.Red);
        KitShapes.Cylinder(podium.Transform, "Top", new Vector3(0f, PodiumHeight - 0.03f, 0f), 1.78f, 0.08f, CircusColors.Gold);
        KitShapes.Cylinder(podium.Transform, "Band", new Vector3(0f, 0.06f, 0f), 1.78f, 0.1f, CircusColors.Gold);
        for (int i = 0; i < 8; i++)
        {
            var star = KitShapes.Sphere(podium.Transform, "Star", Vector3.Zero, new Vector3(0.16f), CircusColors.Cream);
            float a = i * MathF.PI / 4f;
            star.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 0.86f, PodiumHeight * 0.5f, MathF.Cos(a) * 0.86f);
            star.CastShadows = false;
        }
        var spawn = KitShapes.Empty(t, "Spawn", new Vector3(0f, PodiumHeight, 0f));
        spawn.AddComponent<PlayerSpawner>();
        slice.edge = KitShapes.Empty(t, "Edge", new Vector3(0f, 0f, StartLength)).Transform;
    }

    private static void WallPiece(Scene scene, WallLayout layout)
    {
        var root = scene.CreateTemplate(WallPrefix + layout.AssetName);
        var slice = root.AddComponent<LevelSlice>();
        WallBuilder.Build(root.Transform, layout, new Vector3(0f, 0f, WallBuilder.Lead));
        float length = WallBuilder.Lead + WallBuilder.Depth(layout) + layout.room;
        slice.edge = KitShapes.Empty(root.Transform, "Edge", new Vector3(0f, 0f, length)).Transform;
    }

    private static void ExitPiece(Scene scene, LevelFlow flow)
    {
        var root = scene.CreateTemplate(Exit);
        root.AddComponent<LevelSlice>();
        var t = root.Transform;
        var gate = KitShapes.Empty(t, "Curtain", new Vector3(0f, 0f, CurtainZ));
        // Two curtains drawn back from a gold arch: the way out to the applause.
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(gate.Transform, "Drape", new Vector3(side * 1.55f, 1.6f, 0f), new Vector3(0.9f, 3.2f, 0.2f), CircusColors.Curtain);
            KitShapes.Box(gate.Transform, "Tie", new Vector3(side * 1.25f, 1.3f, -0.12f), new Vector3(0.12f, 0.25f, 0.06f), CircusColors.Gold);
            KitShapes.Box(gate.Transform, "Post", new Vector3(side * 2.1f, 1.75f, 0f), new Vector3(0.25f, 3.5f, 0.3f), CircusColors.Gold);
        }
        KitShapes.Box(gate.Transform, "Arch", new Vector3(0f, 3.55f, 0f), new Vector3(4.45f, 0.35f, 0.35f), CircusColors.Gold);
        KitShapes.Box(gate.Transform, "Backdrop", new Vector3(0f, 1.6f, 0.6f), new Vector3(2.2f, 3.2f, 0.1f), CircusColors.Navy);
        JesterPuppet.Build(gate.Transform, new Vector3(-2.75f, 2.3f, -0.4f), CircusColors.Red, CircusColors.Gold);
        JesterPuppet.Build(gate.Transform, new Vector3(2.75f, 2.3f, -0.4f), Color.FromHex("#2563EB"), CircusColors.Red);
        var sign = new SceneObject("Sign", gate.Transform).AddComponent<TextMesh>();
        sign.Transform.LocalPosition = new Vector3(0f, 4.15f, 0f);
        sign.Text = "EXIT";
        sign.LineHeight = 0.6f;
        sign.Bold = true;
        sign.Color = CircusColors.Gold;
        sign.Outline = 0.06f;
        sign.OutlineColor = CircusColors.Navy;
        sign.FaceCamera = true;
        var trigger = KitShapes.Empty(t, "Exit trigger", new Vector3(0f, 1f, CurtainZ));
        KitShapes.AddBoxCollider(trigger, new Vector3(3f, 2f, 0.6f), Vector3.Zero, trigger: true);
        var listener = trigger.AddComponent<TriggerListener>();
        listener.TargetTag = "Player";
        // Reaching the curtain through every wall wins the show.
        flow.WinOn(listener.onFire);
    }
}
