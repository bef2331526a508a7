/*
 * Assembles the duel scene in one pass. The level flow is built first, because the street, the
 * line's camera, the stage and its hint all take it as their base. The chain object then carries
 * both the listener that collects elements and the controller that draws them, which talk through
 * static events rather than references.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>Builds the duel scene: the kit's level flow on a dusk street, the chain and its line, the duel templates the level recipes name, and the outcome wiring.</summary>
public static class ConnectDuelScene
{
    public const string Title = "Connect Duel";
    public const string DuelsFolder = "Duels";

    public static readonly Color LineColor = Color.FromHex("#FFF3B0");
    public static readonly Color LineEnd = Color.FromHex("#FFB703");

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Draw the sequence, let go to fire",
            Theme = DuskStreet.Theme,
            CameraPosition = DuelGeometry.CameraPosition,
            CameraLookAt = DuelGeometry.CameraLookAt,
            FieldOfView = DuelGeometry.FieldOfView,
        });
        DuskStreet.Build(flow);

        var chain = new SceneObject("Chain");
        chain.AddComponent<ElementEventListener>();
        var line = chain.AddComponent<ConnectLineController>();
        // Places the line's free end under the pointer; left null, the controller would use
        // Camera.Main.
        line.camera = flow.Camera;
        line.line = SegmentTemplate(scene);

        var duels = Engine.Require().Content.LoadAll<DuelLayout>(DuelsFolder);
        DuelTemplates.Register(scene, duels);

        var stage = flow.AddStage<DuelStage>();
        stage.hint = DuelHud.Build(flow);
        stage.finger = HintFinger.Build(null);
    }

    /// <summary>
    /// Each link is its own copy of this segment, so the colour runs from LineColor to LineEnd anew
    /// on each link, not once along the chain.
    /// </summary>
    private static LineRenderer SegmentTemplate(Scene scene)
    {
        var o = scene.CreateTemplate("Chain segment");
        var segment = o.AddComponent<LineRenderer>();
        segment.StartWidth = 0.16f;
        segment.EndWidth = 0.16f;
        segment.StartColor = LineColor;
        segment.EndColor = LineEnd;
        segment.CastShadows = false;
        return segment;
    }
}
