using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>Builds the puzzle table: the kit's level flow over a board seen from above, the drag on its plane, the puzzle templates the level recipes name, and the stage that times the level.</summary>
public static class ShapesAndColorsScene
{
    public const string Title = "Shapes & Colors";
    public const string PuzzlesFolder = "Puzzles";

    /// <summary>Height of the drag plane: a held piece floats this high over the board, clear of the places.</summary>
    public const float DragHeight = 1.9f;

    public static readonly Vector3 CameraPosition = new(0f, 12.5f, -6.2f);
    public static readonly Vector3 CameraLookAt = new(0f, 0f, 1.5f);
    public const float FieldOfView = 50f;

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Match a shape or a colour along every line",
            Theme = KitThemes.Candy,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = FieldOfView,
        });

        var drag = new SceneObject("Drag").AddComponent<DragAndDrop>();
        drag.dragLayer = 1 << PuzzleTemplates.PieceLayer;
        drag.dropLayer = 1 << PuzzleTemplates.PlaceLayer;
        // Over nothing a piece comes down onto the table where it is.
        drag.dropHeight = 0f;
        var plane = new SceneObject("Touch plane");
        plane.Transform.Position = new Vector3(0f, DragHeight, 0f);
        drag.touchplane = plane.Transform;
        drag.Enabled = false;

        PuzzleTemplates.Register(scene, Engine.Require().Content.LoadAll<PuzzleLayout>(PuzzlesFolder));

        var stage = flow.AddStage<PuzzleStage>();
        stage.drag = drag;
        stage.controllers = new SceneObject("Lines").AddComponent<LinesControllers>();
        PuzzleHud.Build(flow, stage);
    }
}
