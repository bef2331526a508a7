using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>Builds the car search: the kit's level flow at a border checkpoint, the dog, the tap grab aimed at the evidence tray, the search templates the level recipes name, and the stage that decides the level.</summary>
public static class FindTheContrabandScene
{
    public const string Title = "Find the Contraband";
    public const string SearchesFolder = "Searches";

    public static readonly Vector3 CameraPosition = new(0f, 9.4f, -3.9f);
    public static readonly Vector3 CameraLookAt = new(0f, 0f, 3.3f);
    public const float FieldOfView = 50f;

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Tap what the dog sniffs out",
            Theme = KitThemes.Meadow,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = FieldOfView,
        });
        var (arm, finalPoint) = Checkpoint.Build();

        var grab = new SceneObject("Grab").AddComponent<GrabController>();
        grab.mask = ContrabandLayers.GrabMask;
        grab.finalPoint = finalPoint;

        var searches = Engine.Require().Content.LoadAll<SearchLayout>(SearchesFolder);
        SearchTemplates.Register(scene, searches);

        var stage = flow.AddStage<ContrabandStage>();
        stage.dog = DogBuilder.Build(Checkpoint.DogStart);
        stage.grab = grab;
        stage.barrierArm = arm;
        stage.tray = finalPoint.Parent;
        ContrabandHud.Build(flow, stage);
    }
}
