/*
 * Builds the level templates that carry numbered pieces: the piece of each side, a board for each
 * layout and an opponent for each script. BuildPiece comes first, and its caller must set the
 * piece's fighterPool before passing it to BuildBoard or BuildOpponent. Those two wrap their
 * content in a root with a LevelSlice, named by prefix plus asset name, and size the pool from the
 * numbers in play. Pieces are modelled in the board's plane, where local -z is up, so whatever
 * places one has to apply BoardRotation.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The numbered pieces of both sides, the authored boards and the opponent scripts, as level templates.</summary>
internal static class PieceTemplates
{
    public const string PlayerPiece = "PlayerPiece";
    public const string EnemyPiece = "EnemyPiece";
    public const string BoardPrefix = "Board.";
    public const string OpponentPrefix = "Opponent.";

    /// <summary>The board's cell (0, 0) in the world; rows run toward +z.</summary>
    public static readonly Vector3 BoardOrigin = new(-1.5f, 0f, -4.3f);

    /// <summary>Turns the board's local plane (x right, y up the grid) onto the ground, its local -z pointing up.</summary>
    public static readonly Vector3 BoardRotation = new(90f, 0f, 0f);

    public const float ReleaseHeight = MergeAIController.DropHeight;
    public const float ReleaseZ = 8.6f;

    /// <summary>Colours of 2, 4, 8 ... 2048.</summary>
    public static readonly Color[] Palette =
    [
        Color.FromHex("#F2C94C"), Color.FromHex("#F2994A"), Color.FromHex("#EB5757"), Color.FromHex("#BB6BD9"),
        Color.FromHex("#2F80ED"), Color.FromHex("#2D9CDB"), Color.FromHex("#27AE60"), Color.FromHex("#6FCF97"),
        Color.FromHex("#9B51E0"), Color.FromHex("#F06292"), Color.FromHex("#FFD700"),
    ];

    public static MergePiece BuildPiece(string name, SceneObject fighter, Color rim)
    {
        var root = SceneObject.CreateTemplate(name);
        var piece = root.AddComponent<MergePiece>();
        // The piece lies in the board's plane: its local -z is the world's up.
        KitShapes.AddBoxCollider(root, new Vector3(0.9f, 0.9f, 0.9f), new Vector3(0f, 0f, -0.45f), trigger: false);
        // The body spans local z from 0 to -0.8, so it stands on the board's plane; the label at
        // -0.95 floats just above its top.
        piece.mainRenderer = KitShapes.Shape(PrimitiveShape.Box, root.Transform, "Body", new Vector3(0f, 0f, -0.4f), new Vector3(0.86f, 0.86f, 0.8f), Palette[0]);
        // The rim is 0.92 wide against the body's 0.86, so 0.03 shows on each side. It tells the
        // two sides apart, as both use the same Palette.
        KitShapes.Shape(PrimitiveShape.Box, root.Transform, "Rim", new Vector3(0f, 0f, -0.03f), new Vector3(0.92f, 0.92f, 0.06f), rim);
        var label = new SceneObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.95f);
        var text = label.AddComponent<TextMesh>();
        text.FaceCamera = true;
        text.Bold = true;
        text.LineHeight = 0.5f;
        text.Outline = 0.08f;
        piece.text = text;
        piece.colors = Palette;
        piece.wrappedPrefab = fighter;
        // Spread the fighters over a disc around the piece, inside the field.
        piece.minRange = 0f;
        piece.maxRange = 1.1f;
        piece.left = ArenaTemplates.FieldLeft + 0.3f;
        piece.right = ArenaTemplates.FieldRight - 0.3f;
        piece.bottom = ArenaTemplates.EnemyGoalZ + 0.3f;
        piece.top = ArenaTemplates.PlayerGoalZ - 0.3f;
        var feedback = root.AddComponent<PieceFeedback>();
        feedback.piece = piece;
        // The static lambdas capture nothing; each gets the object to act on as its argument.
        piece.onMerge.AddPersistentListener(feedback, static f => f.Merged());
        piece.onOpen.AddPersistentListener(feedback, static f => f.Opened());
        // An opened piece has become its fighters.
        piece.onOpen.AddPersistentListener(root, static o => EngineObject.Destroy(o));
        return piece;
    }

    /// <summary>
    /// Column and row serve directly as local x and y, one unit a cell. With BoardOrigin and
    /// BoardRotation, column 2 of row 1 lies at (0.5, 0, -3.3) relative to the root.
    /// </summary>
    public static void BuildBoard(string name, BoardLayout layout, MergePiece piecePrefab, Color frame)
    {
        var root = SceneObject.CreateTemplate(BoardPrefix + name);
        root.AddComponent<LevelSlice>();
        // Merging keeps the sum: the board's numbers add up to the piece that opens.
        int sum = 0;
        for (int row = 0; row < layout.Height; row++)
            for (int column = 0; column < layout.Width; column++) sum += layout.NumberAt(column, row);
        // A layout holding 2, 2 and 4 sizes the pool with 8, the number of the last piece once all
        // have merged.
        FighterTemplates.SizePool(root, piecePrefab.fighterPool, sum);
        var boardObject = new SceneObject("Board", root.Transform);
        boardObject.Transform.LocalPosition = BoardOrigin;
        boardObject.Transform.LocalRotation = MathX.Euler(BoardRotation);
        var board = boardObject.AddComponent<Board>();
        board.width = layout.Width;
        board.height = layout.Height;
        board.piecePrefab = piecePrefab;
        // The board reads swipes from the level start on.
        board.Enabled = false;
        // Cell centres run from 0 to width - 1, hence the centre at half of that. For width 4 the
        // tray is centred on 1.5 and 4.3 wide, 0.15 beyond the cells on each side; its top is at
        // local z 0, level with the bottom of the pieces.
        KitShapes.Shape(PrimitiveShape.Box, boardObject.Transform, "Tray",
            new Vector3((layout.Width - 1) * 0.5f, (layout.Height - 1) * 0.5f, 0.08f),
            new Vector3(layout.Width + 0.3f, layout.Height + 0.3f, 0.16f), frame);
        for (int row = 0; row < layout.Height; row++)
            for (int column = 0; column < layout.Width; column++)
            {
                KitShapes.Shape(PrimitiveShape.Box, boardObject.Transform, "Cell", new Vector3(column, row, -0.005f), new Vector3(0.94f, 0.94f, 0.01f), frame * 1.25f);
                int number = layout.NumberAt(column, row);
                // Zero marks an empty cell: its slab is drawn, but it gets no piece.
                if (number == 0) continue;
                var copy = EngineObject.Instantiate(piecePrefab.SceneObject, boardObject.Transform);
                copy.Name = $"Piece {column},{row}";
                // Pieces must be children of the board at whole-number positions, since a cell is
                // read back from the local position, as the bot does with Board.FromVector3.
                copy.Transform.LocalPosition = new Vector3(column, row, 0f);
                copy.Transform.LocalRotation = Quaternion.Identity;
                copy.GetComponent<MergePiece>()!.Number = number;
            }
    }

    public static void BuildOpponent(string name, OpponentScript script, MergePiece enemyPiece)
    {
        var root = SceneObject.CreateTemplate(OpponentPrefix + name);
        root.AddComponent<LevelSlice>();
        int pass = 0;
        // The pool is sized for one pass through the script, though the plays loop: drops of 4, 8
        // and 2 give 14.
        foreach (var play in script.plays) pass += play.number;
        FighterTemplates.SizePool(root, enemyPiece.fighterPool, pass);
        var controllerObject = new SceneObject("Opponent", root.Transform);
        controllerObject.Transform.LocalPosition = new Vector3(0f, ReleaseHeight + 1f, ArenaTemplates.FieldFar + 1.5f);
        var controller = controllerObject.AddComponent<MergeAIController>();
        var release = new Transform[OpponentScript.Lanes];
        for (int lane = 0; lane < release.Length; lane++)
        {
            var point = new SceneObject($"Release{lane}", root.Transform);
            // The release points hang on the root, not on the controller, so their positions do
            // not depend on where the controller stands. LaneX needs an entry for each of the
            // script's lanes.
            point.Transform.LocalPosition = new Vector3(ArenaTemplates.LaneX[lane], ReleaseHeight, ReleaseZ);
            release[lane] = point.Transform;
        }
        controller.mergePiecePrefab = enemyPiece;
        controller.dragTime = script.dragTime;
        controller.openDelay = script.openDelay;
        // Gives dropped pieces the same tilt as those on a board, so that their local -z points up
        // here too.
        controller.pieceRotation = BoardRotation;
        controller.plays = new MergeAIController.AIPlay[script.plays.Length];
        for (int i = 0; i < script.plays.Length; i++)
        {
            var play = script.plays[i];
            // Swaps the lane number for its release point and keeps the script's order. The index
            // is in range for a validated script, as Validate limits lanes to 0 through 2.
            controller.plays[i] = new MergeAIController.AIPlay(play.delay, play.number, release[play.lane]);
        }
    }
}
