using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>Builds the barbecue: the kit's level flow in a backyard, the grill and its cooking volume, the finger's drag and drop with the spatula, the shift templates the level recipes name, the bursts of feedback and the stage that decides the level.</summary>
public static class GrillMasterScene
{
    public const string Title = "Grill Master";
    public const string ShiftsFolder = "Shifts";

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Cook every order just right",
            ShowScore = true,
            Theme = KitThemes.Meadow,
            Mood = MusicMood.Playful,
            CameraPosition = GrillLayout.CameraPosition,
            CameraLookAt = GrillLayout.CameraLookAt,
            FieldOfView = GrillLayout.FieldOfView,
        });
        var grill = Backyard.Build(out var touchplane, out var spatula);

        var drag = new SceneObject("Drag and drop").AddComponent<DragAndDrop>();
        drag.dragLayer = GrillLayout.FoodMask;
        drag.touchplane = touchplane;
        drag.spatula = spatula;

        var shifts = Engine.Require().Content.LoadAll<ShiftLayout>(ShiftsFolder);
        ShiftTemplates.Register(scene, shifts);

        var stage = flow.AddStage<GrillStage>();
        stage.drag = drag;
        stage.grill = grill;
        stage.spatula = spatula;
        stage.confetti = Bursts.Confetti();
        stage.puff = Bursts.Puff();
        stage.smoke = Bursts.Smoke();
        stage.arrow = HintArrow.Build();
        GrillHud.Build(flow, stage);
    }
}
