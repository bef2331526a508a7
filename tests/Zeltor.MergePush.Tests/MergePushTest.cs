using System.Numerics;

namespace Zeltor.MergePush.Tests;

/// <summary>
/// Drives the real MergePush scene headless over a temporary copy of the module's content, with a level recipe of the
/// test's choosing (its board and its opponent), through the input model as a player would.
/// </summary>
public abstract class MergePushTest : SceneTest<MergePushModule>
{
    /// <summary>An opponent that never drops a piece within a test.</summary>
    public const string QuietOpponent = "Quiet";

    protected MergePushTest()
    {
        CopyShippedContent("Boards", "Opponents");
        WriteOpponent(QuietOpponent, [(1000f, 2, 1)]);
    }

    protected Board Board => EngineObject.FindFirstObjectOfType<Board>()!;

    /// <summary>Writes a board from rows written top row first, e.g. "4 2 2".</summary>
    protected void WriteBoard(string name, params string[] rows)
    {
        var numbers = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray()).ToArray();
        WriteContent(Path.Combine("Boards", name + ".json"), new { rows = numbers });
    }

    protected void WriteOpponent(string name, (float Delay, int Number, int Lane)[] plays, float dragTime = 0.2f, float openDelay = 0.2f) =>
        WriteContent(Path.Combine("Opponents", name + ".json"), new
        {
            dragTime,
            openDelay,
            plays = plays.Select(p => new { delay = p.Delay, number = p.Number, lane = p.Lane }).ToArray(),
        });

    /// <summary>Opens the scene on a one-recipe level with this board and opponent (and any further slices), optionally at a stored level, and taps to play.</summary>
    protected void Open(string board, string opponent = QuietOpponent, int storedLevel = 1, bool start = true, string[]? extras = null)
    {
        WriteRecipe("Arena", "ArenaEnd", new[] { "Board." + board, "Opponent." + opponent }.Concat(extras ?? []).ToArray());
        Open(level: storedLevel);
        if (start) TapToPlay();
    }

    /// <summary>Opens the scene over the module's real content and levels, on the ready screen.</summary>
    protected void OpenShipped(int seed = 1) => Open(seed: seed, shipped: true);

    /// <summary>A swipe across the board in a direction, then the frames until every slide has ended.</summary>
    protected void Swipe(Cell direction)
    {
        var centre = ScreenOf(Board.Transform.TransformPoint(new Vector3((Board.width - 1) * 0.5f, (Board.height - 1) * 0.5f, 0f)));
        Script.Swipe(centre, centre + new Vector2(direction.Column, direction.Row) * 80f);
        RunScript();
        WaitForSlides();
    }

    protected void WaitForSlides() => Assert.True(StepUntil(() => !Board.IsSliding, 300), "the slides never ended");

    /// <summary>The board's numbers as rows written top row first, 0 for empty: "0 4 4".</summary>
    protected string[] Rows()
    {
        var board = Board;
        var grid = new int[board.height, board.width];
        foreach (var piece in board.pieces)
        {
            if (piece == null) continue;
            var cell = Board.FromVector3(piece.Transform.LocalPosition);
            grid[cell.Row, cell.Column] = piece.Number;
        }
        var rows = new string[board.height];
        for (int r = 0; r < board.height; r++)
            rows[board.height - 1 - r] = string.Join(' ', Enumerable.Range(0, board.width).Select(c => grid[r, c]));
        return rows;
    }

    /// <summary>Every live piece stands on the cell the occupancy model holds for it, and nothing else is held.</summary>
    protected void AssertOccupancyMatchesPieces()
    {
        var board = Board;
        var live = board.pieces.Where(p => p != null).ToList();
        Assert.Equal(live.Count, board.ShadowPosition.Count);
        foreach (var piece in live)
        {
            var cell = Board.FromVector3(piece!.Transform.LocalPosition);
            Assert.True(board.ShadowPosition.TryGetValue(cell, out var held), $"no entry for {piece.Name} at {cell}");
            Assert.Same(piece, held);
        }
    }

    /// <summary>Holds the last piece past the drag's dead zone, carries it above a field point and lets go.</summary>
    protected void DragMergedPieceTo(Vector3 fieldPoint, int holdFrames = 40)
    {
        var piece = Board.mergedPiece!;
        var grab = ScreenOf(piece.Transform.Position);
        var drop = ScreenOf(new Vector3(fieldPoint.X, MergePushScene.DragPlaneHeight, fieldPoint.Z));
        Script.Press(grab)
            .Do(holdFrames, (ref InputFrame f, int _) => f.Pointer = grab)
            .Do(20, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(grab, drop, (i + 1) / 20f))
            .Release();
        RunScript();
    }

    protected Pusher Spawn(string template, Vector3 position)
    {
        var copy = EngineObject.Instantiate(Engine.Scenes.ActiveScene.FindTemplate(template)!);
        copy.Transform.Position = position;
        return copy.GetComponent<Pusher>()!;
    }

    protected static List<Pusher> Fighters(string layer)
    {
        int l = LayerMask.NameToLayer(layer);
        return EngineObject.FindObjectsOfType<Pusher>().Where(p => p.SceneObject.Layer == l).ToList();
    }
}
