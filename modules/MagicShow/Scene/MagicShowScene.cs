/*
 * Assembles the scene from the level flow and theatre inwards, and wires the events last, once
 * both ends of each link exist. In play, the level's start enables the drawing panel; the stroke's
 * end has the stage judge the cut and the magician saw it; the magician's own events then drive
 * the stage. The panel's two lines are shared state: the first supplies the points the saw
 * follows, the second shows how far it has got.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// Builds the magic show: the kit's level flow on a theatre stage, the drawing panel in front of the box, the
/// magician with his saw, the camera's close view for the saw, the trick templates the level recipes name, and the
/// wiring from the level's start to the stroke, the saw and the trick's end.
/// </summary>
public static class MagicShowScene
{
    public const string Title = "Magic Show";
    public const string TricksFolder = "Tricks";

    public static readonly Color Chalk = Color.FromHex("#FFF8E1");
    public static readonly Color Pencil = Color.FromHex("#2B2B2B");
    public static readonly Color CutColor = Color.FromHex("#FFC300");

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Draw the cut, the magician saws",
            ShowScore = true,
            Theme = TheatreStage.Theme,
            Mood = MusicMood.Playful,
            CameraPosition = ShowGeometry.CameraPosition,
            CameraLookAt = ShowGeometry.CameraLookAt,
            FieldOfView = ShowGeometry.FieldOfView,
        });
        TheatreStage.Build(flow);

        var tricks = Engine.Require().Content.LoadAll<TrickLayout>(TricksFolder);
        TrickTemplates.Register(scene, tricks);

        var panel = Panel();
        var figure = MagicianBuilder.Build(null);
        var saw = MagicianBuilder.Saw(figure);
        var magician = figure.SceneObject.AddComponent<Magician>();
        magician.drawPanel = panel;
        magician.cutLine = panel.line2;
        magician.cutColor = CutColor;
        magician.rig = figure.ArmsRig;
        magician.rigTarget = saw;
        // Sawing starts 1.6 + 0.35 = 1.95 s after the stroke ends and takes 3.5 s, so the trick
        // ends at about 5.45 s. The dip starts at 1.95 + 0.3 * 3.5 = 3 s and lasts 2 * 0.45 = 0.9
        // s, inside the sawing time.
        magician.walkTime = 1.6f;
        magician.startSawDelay = 0.35f;
        magician.verticalSawTime = 3.5f;
        // The wobble is a sine of game time multiplied by this, so one back-and-forth takes 2 * pi
        // / 16, about 0.39 s.
        magician.horizontalSawMove = 16f;
        magician.magincianDownTime = 0.45f;

        var cameraController = new SceneObject("Camera controller").AddComponent<MagicianCameraController>();
        cameraController.camera = flow.Camera;
        var end = new SceneObject("Saw view");
        end.Transform.Position = ShowGeometry.SawViewPosition;
        end.Transform.LookAt(ShowGeometry.SawViewLookAt);
        cameraController.endPoint = end.Transform;
        cameraController.animationTime = 1.6f;

        var stage = flow.AddStage<ShowStage>();
        stage.magician = magician;
        stage.panel = panel;
        stage.cameraController = cameraController;
        stage.sawdust = ShowEffects.Sawdust(saw);
        stage.chalk = ShowEffects.ChalkDust();
        stage.confetti = ShowEffects.Confetti();
        stage.hint = ShowHud.Hint(flow);
        stage.finger = HintFinger.Build();
        stage.title = ShowHud.Title(flow);
        stage.sign = OutcomeSign.Build();

        flow.Started.onLevelStarted.AddPersistentListener(magician, static m => m.PrepareSaw());
        // Judge is added ahead of Saw, which switches the panel's object off. The verdict must
        // reach GoodCut before the saw finishes, when the magician picks the ending.
        panel.onStrokeEnded.AddPersistentListener(stage, static s => s.Judge());
        panel.onStrokeEnded.AddPersistentListener(magician, static m => m.Saw());
        magician.onStartWalking.AddPersistentListener(stage, static s => s.OnStartWalking());
        magician.onStartSaw.AddPersistentListener(stage, static s => s.OnStartSaw());
        // Raised for good and bad cuts alike; onWin follows it only when GoodCut is true.
        magician.onSawFinished.AddPersistentListener(stage, static s => s.OnSawFinished());
        magician.onWin.AddPersistentListener(stage, static s => s.OnTrickWorked());
    }

    /// <summary>The drawing surface: an unseen sheet in front of the box, its chalk line on it and the pencil line on the box's front.</summary>
    private static DrawPanel Panel()
    {
        var o = new SceneObject("Draw panel") { Layer = ShowGeometry.PanelLayer };
        o.Transform.Position = new Vector3(ShowGeometry.BoxCenter.X, ShowGeometry.BoxCenter.Y, ShowGeometry.PanelZ);
        o.AddComponent<BoxCollider>().Size = new Vector3(ShowGeometry.PanelSize.X, ShowGeometry.PanelSize.Y, 0.02f);
        var panel = o.AddComponent<DrawPanel>();
        panel.layerMask = ShowGeometry.PanelMask;
        panel.zLine2Offset = ShowGeometry.LineDepth;

        // A child of the panel, so it vanishes when Saw deactivates the panel's object. The cut
        // line has no parent and stays visible during the sawing.
        var chalk = new SceneObject("Chalk line", o.Transform).AddComponent<LineRenderer>();
        chalk.StartWidth = chalk.EndWidth = 0.07f;
        chalk.StartColor = Chalk with { A = 0.8f };
        chalk.EndColor = Chalk;
        chalk.CastShadows = false;
        panel.line = chalk;

        var cut = new SceneObject("Cut line").AddComponent<LineRenderer>();
        cut.StartWidth = cut.EndWidth = 0.06f;
        // While sawing, the magician moves key 0 to the path's elapsed share in the cut colour: at
        // 0.5, the first half is cut colour and the rest still pencil.
        cut.ColorGradient = new Gradient(Pencil, Pencil);
        cut.CastShadows = false;
        panel.line2 = cut;
        return panel;
    }
}
