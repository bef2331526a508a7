/*
 * Assembles the scene in dependency order: the level flow first, since it supplies the camera and
 * later the stage, then the desk, whose parts are handed to the pencil, the inspectors and the
 * stage. The signature templates are registered from the loaded layouts along the way. The stage
 * gets its references by plain field assignment, and Prepare then wires their events together.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>Builds the signing table: the kit's level flow over the paper, the desk with the inspector and the expert, the pencil, the signature templates the level recipes name, and the stage that runs the inspection.</summary>
public static class FakeAutographsScene
{
    public const string Title = "Fake Autographs";
    public const string SignaturesFolder = "Signatures";

    public static readonly Vector3 CameraPosition = new(0f, 2.25f, -1.25f);
    public static readonly Vector3 CameraLookAt = new(0f, 0.85f, 0.3f);

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Copy the star's signature well enough to fool the expert",
            Theme = KitThemes.Ocean,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = 55f,
        });
        var desk = SigningDesk.Build();
        SignatureTemplates.Register(scene, Engine.Require().Content.LoadAll<SignatureLayout>(SignaturesFolder));

        var tools = new SceneObject("Tools");
        var pencil = tools.AddComponent<PencilController>();
        pencil.pencil = desk.Pencil;
        // A mask, not a layer number: layer 8 becomes the single bit 256, matching the layer the
        // paper is put on.
        pencil.writeLayer = 1 << SigningDesk.WriteLayer;
        pencil.linePrefab = desk.Line;
        pencil.offset = new Vector3(0f, 0.005f, 0f);
        var inspectors = tools.AddComponent<InspectorsController>();
        inspectors.inspector = desk.Inspector.Transform;
        inspectors.expert = desk.Expert;
        var cameraAnimator = flow.Camera!.SceneObject.AddComponent<CameraAnimatorController>();

        var stage = flow.AddStage<SigningStage>();
        stage.pencil = pencil;
        stage.paper = desk.Paper;
        stage.cameraAnimator = cameraAnimator;
        stage.inspector = desk.Inspector;
        stage.inspectors = inspectors;
        SigningHud.Build(flow, stage);
        // Must stay last: Prepare skips null references without an error, so a button or
        // controller assigned after it would never get its listener.
        stage.Prepare();
    }
}
