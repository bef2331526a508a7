/*
 * Assembles the whole MergePush scene in one call to Build. It first creates the level flow,
 * attaches the recipe check and adds the stage with its HUD and drag. Then it builds the templates
 * from the inside out: fighters, the pieces that hold them, the arena, and last the boards and
 * opponents loaded from content. That order matters, as later steps take objects made by earlier
 * ones.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>Builds the MergePush scene: the kit's level flow, the field and board templates the level recipes name, the drag and the HUD.</summary>
public static class MergePushScene
{
    public const string Title = "Merge & Push";

    /// <summary>The layer the last piece is moved to so the drag can grab it.</summary>
    public const int DragLayer = 8;

    /// <summary>Height of the drag plane: the released piece drops this far onto the field.</summary>
    public const float DragPlaneHeight = 4.5f;

    public static readonly KitTheme Theme = KitThemes.Meadow;
    public static readonly HumanoidColors PlayerTeam = HumanoidColors.Player;
    public static readonly HumanoidColors EnemyTeam = HumanoidColors.Enemy;
    /// <summary>
    /// Read from the team's shirt, so the rim of a piece and the score digits match the fighters of
    /// that side.
    /// </summary>
    public static Color PlayerColor => PlayerTeam.Shirt;
    public static Color EnemyColor => EnemyTeam.Shirt;

    public static void Build(Scene scene)
    {
        int playerLayer = LayerMask.NameToLayer("Player");
        int enemyLayer = LayerMask.NameToLayer("Enemy");
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Swipe to merge, then drop the piece",
            Theme = Theme,
            CameraPosition = new Vector3(0f, 20f, -8f),
            CameraLookAt = new Vector3(0f, 0f, 2.8f),
            FieldOfView = 52f,
        });
        flow.LevelCreator.checkRecipe = CheckRecipe;
        var stage = flow.AddStage<MergeStage>();
        stage.dragLayer = DragLayer;
        MergeHud.Build(flow, stage);

        var drag = new SceneObject("Drag").AddComponent<DragAndDrop>();
        // The stage keeps the layer's index, 8, to put on the last piece, while the drag takes a
        // bit mask, 1 << 8 = 256. Both must come from DragLayer, or the piece could not be
        // grabbed.
        drag.dragLayer = 1 << DragLayer;
        var plane = new SceneObject("Touch plane");
        plane.Transform.Position = new Vector3(0f, DragPlaneHeight, 0f);
        drag.touchplane = plane.Transform;

        FighterTemplates.SetUpLayers(playerLayer, enemyLayer);
        var playerFighter = FighterTemplates.Build("PlayerFighter", playerLayer, PlayerTeam, FighterTemplates.PlayerTag);
        var enemyFighter = FighterTemplates.Build("EnemyFighter", enemyLayer, EnemyTeam, FighterTemplates.EnemyTag);
        var playerPiece = PieceTemplates.BuildPiece(PieceTemplates.PlayerPiece, playerFighter, PlayerColor);
        var enemyPiece = PieceTemplates.BuildPiece(PieceTemplates.EnemyPiece, enemyFighter, EnemyColor);
        // Both pools must be set before the loops below: BuildBoard and BuildOpponent pass them to
        // SizePool, and BuildBoard also copies the player's piece.
        playerPiece.fighterPool = FighterTemplates.Pool(playerFighter);
        enemyPiece.fighterPool = FighterTemplates.Pool(enemyFighter);
        ArenaTemplates.Build(playerLayer, enemyLayer, Theme);

        var content = Engine.Require().Content;
        // A layout with the asset name A becomes the template Board.A, which is the name a recipe
        // has to list.
        foreach (var layout in content.LoadAll<BoardLayout>("Boards"))
            PieceTemplates.BuildBoard(layout.AssetName, layout, playerPiece, new Color(0.3f, 0.26f, 0.22f));
        foreach (var script in content.LoadAll<OpponentScript>("Opponents"))
            PieceTemplates.BuildOpponent(script.AssetName, script, enemyPiece);
    }

    /// <summary>A level is a duel: its recipe names one board for the player and one opponent at least.</summary>
    private static void CheckRecipe(LevelRecipe recipe)
    {
        int boards = 0, opponents = 0;
        foreach (var name in recipe.requireds)
        {
            // The match is case-sensitive, and names with neither prefix are not counted. Board.A
            // with Opponent.B and Opponent.C gives 1 and 2 and passes; a second board throws.
            if (name.StartsWith(PieceTemplates.BoardPrefix, StringComparison.Ordinal)) boards++;
            else if (name.StartsWith(PieceTemplates.OpponentPrefix, StringComparison.Ordinal)) opponents++;
        }
        string path = recipe.SourcePath.Length > 0 ? recipe.SourcePath : recipe.AssetName;
        if (boards != 1 || opponents == 0)
            throw new ContentException(path, nameof(recipe.requireds),
                $"names {boards} boards and {opponents} opponents; a level needs one \"{PieceTemplates.BoardPrefix}<name>\" and at least one \"{PieceTemplates.OpponentPrefix}<name>\"");
    }
}
