using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>Builds the MergePush scene: the kit's level flow, the field and board templates the level recipes name, the drag and the HUD.</summary>
public static class MergePushScene
{
    /// <summary>The layer the last piece is moved to so the drag can grab it.</summary>
    public const int DragLayer = 8;

    /// <summary>Height of the drag plane: the released piece drops this far onto the field.</summary>
    public const float DragPlaneHeight = 4.5f;

    public static readonly Color PlayerColor = new(0.2f, 0.5f, 1f);
    public static readonly Color EnemyColor = new(0.95f, 0.3f, 0.25f);

    public static void Build(Scene scene)
    {
        int playerLayer = LayerMask.NameToLayer("Player");
        int enemyLayer = LayerMask.NameToLayer("Enemy");
        var root = new SceneObject("Level flow");
        root.AddComponent<GameStateManager>();
        var started = root.AddComponent<LevelStartedListener>();
        root.AddComponent<LevelClearListener>();
        root.AddComponent<GameOverListener>();
        var creator = root.AddComponent<LevelCreator>();
        root.AddComponent<SceneLoader>();
        root.AddComponent<LevelStartAction>();
        var stage = root.AddComponent<MergeStage>();
        stage.dragLayer = DragLayer;
        creator.onLevelCreated.AddPersistentListener(stage, static s => s.LevelCreated());
        started.onLevelStarted.AddPersistentListener(stage, static s => s.LevelStarted());
        AddCamera();
        BuildHud(UIBuilder.CreateCanvas("Canvas"), stage);

        var drag = new SceneObject("Drag").AddComponent<DragAndDrop>();
        drag.dragLayer = 1 << DragLayer;
        var plane = new SceneObject("Touch plane");
        plane.Transform.Position = new Vector3(0f, DragPlaneHeight, 0f);
        drag.touchplane = plane.Transform;

        var playerFighter = FighterTemplates.Build("PlayerFighter", playerLayer, PlayerColor);
        var enemyFighter = FighterTemplates.Build("EnemyFighter", enemyLayer, EnemyColor);
        var playerPiece = PieceTemplates.BuildPiece(PieceTemplates.PlayerPiece, playerFighter, PlayerColor);
        var enemyPiece = PieceTemplates.BuildPiece(PieceTemplates.EnemyPiece, enemyFighter, EnemyColor);
        ArenaTemplates.Build(playerLayer, enemyLayer);

        var content = Engine.Require().Content;
        foreach (var layout in content.LoadAll<BoardLayout>("Boards"))
            PieceTemplates.BuildBoard(layout.AssetName, layout, playerPiece, new Color(0.3f, 0.26f, 0.22f));
        foreach (var script in content.LoadAll<OpponentScript>("Opponents"))
            PieceTemplates.BuildOpponent(script.AssetName, script, enemyPiece);
    }

    private static void AddCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 15.5f, -12.5f);
        o.Transform.LookAt(new Vector3(0f, 0f, 2.2f));
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.95f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;
    }

    private static void BuildHud(Canvas canvasComponent, MergeStage stage)
    {
        var canvas = canvasComponent.Transform;
        stage.goals = UIBuilder.CreateText("Goals", canvas, "", 40f, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(520f, 60f), Color.White);
        stage.goals.Bold = true;
        stage.goals.OutlineWidth = 3f;
        stage.hint = UIBuilder.CreateText("Hint", canvas, "", 30f, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(520f, 50f), Color.White);
        stage.hint.OutlineWidth = 2f;
    }
}
