using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>Builds the counterfeit workshop: the kit's level flow over the workbench, the bench and its tools (tweezers, spray can, pencil), the job templates the level recipes name, and the stage that has the customer judge the work.</summary>
public static class FakeShopScene
{
    public const string Title = "Fake Shop";
    public const string JobsFolder = "Jobs";

    public static readonly Vector3 CameraPosition = new(0f, 7f, -3.4f);
    public static readonly Vector3 CameraLookAt = new(0f, 0.4f, 1.4f);

    /// <summary>Height of the spray's level plane: a can held two units above it hovers clear of the bag.</summary>
    public const float SprayPlaneHeight = 0.4f;

    /// <summary>Height of the tweezers' level plane: just over the bag's top.</summary>
    public const float TweezersPlaneHeight = Workshop.BagTop + 0.05f;

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Touch up the fake before the customer comes",
            Theme = KitThemes.Candy,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = 50f,
        });
        var parts = Workshop.Build();
        JobTemplates.Register(scene, Engine.Require().Content.LoadAll<JobLayout>(JobsFolder));

        var tools = new SceneObject("Tools");
        var tweezers = tools.AddComponent<DragAndDrop>();
        tweezers.dragLayer = 1 << Workshop.DragLayer;
        tweezers.planeDistance = DistanceTo(TweezersPlaneHeight);
        tweezers.rotationSpeed = 60f;
        tweezers.tweezers = parts.Tweezers;
        tweezers.tweezersAnimator = parts.TweezersAnimator;
        var spray = tools.AddComponent<DragAndDropSprayCan>();
        spray.dragLayer = 1 << Workshop.CanLayer;
        spray.planeDistance = DistanceTo(SprayPlaneHeight);
        var pencil = tools.AddComponent<PencilController>();
        pencil.pencil = parts.Pencil;
        pencil.writeLayer = 1 << Workshop.WriteLayer;
        pencil.linePrefab = parts.Line;
        pencil.offset = new Vector3(0f, 0.02f, 0f);

        var stage = flow.AddStage<JobStage>();
        stage.tweezers = tweezers;
        stage.spray = spray;
        stage.pencil = pencil;
        stage.can = parts.Can;
        stage.bag = parts.Bag;
        stage.badge = parts.Badge;
        stage.label = parts.Label;
        JobHud.Build(flow, stage);
        stage.Prepare();
    }

    /// <summary>How far ahead of the camera, along its view, the level plane of this height lies.</summary>
    public static float DistanceTo(float height)
    {
        var forward = Vector3.Normalize(CameraLookAt - CameraPosition);
        return (height - CameraPosition.Y) / forward.Y;
    }
}
