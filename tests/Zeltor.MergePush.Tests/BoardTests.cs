/*
 * Checks the sliding and merging board in a real scene: each test writes a board file, opens a
 * level on it, moves the pieces with scripted pointer or key input, then compares what stands on
 * the board. The order matters, because the level recipe names the board and so the file must
 * exist before Open. The later tests follow the one piece left after all merges through its drag,
 * its opening into fighters and the board's restart.
 */
using System.Numerics;

namespace Zeltor.MergePush.Tests;

public sealed class BoardTests : MergePushTest
{
    /// <summary>
    /// A run of equal numbers doubles once for each piece that joins it: three 2s go 2, 4, 8 and
    /// four go 2, 4, 8, 16. A 4 made by a merge does not join the 4 beside it in the same swipe, so
    /// "4 2 2" stops at "0 4 4".
    /// </summary>
    public static TheoryData<string, string, string> SwipeCases => new()
    {
        // start row, swipe, row after the slides
        { "2 2 2 2", "right", "0 0 0 16" },
        { "2 2 2 2", "left", "16 0 0 0" },
        { "4 2 2", "right", "0 4 4" },
        { "2 2 2", "right", "0 0 8" },
        { "2 0 2 2", "right", "0 0 0 8" },
        { "2 4 8", "right", "2 4 8" },
        { "2 4 8", "key right", "2 4 8" },
        { "4 2 2", "key right", "0 4 4" },
    };

    [Theory]
    [MemberData(nameof(SwipeCases))]
    public void A_swipe_slides_and_merges_the_row(string row, string move, string expected)
    {
        WriteBoard("Row", row);
        Open("Row");
        if (move.StartsWith("key", StringComparison.Ordinal))
        {
            Script.KeyPress(move.EndsWith("right", StringComparison.Ordinal) ? Key.RightArrow : Key.LeftArrow);
            RunScript();
            // Swipe waits for the slides itself, but a key press is scripted directly, so without
            // this wait Rows would read pieces between cells.
            WaitForSlides();
        }
        else
        {
            Swipe(move == "right" ? Board.RightDirection : Board.LeftDirection);
        }
        // The board has a single row, so index 0 is all of it.
        Assert.Equal(expected, Rows()[0]);
        AssertOccupancyMatchesPieces();
    }

    [Fact]
    public void A_tap_is_no_move_and_a_second_swipe_finishes_the_merge()
    {
        WriteBoard("Row", "4 2 2");
        Open("Row");
        var centre = ScreenOf(Board.Transform.Position);
        Script.Tap(centre);
        RunScript(5);
        Assert.Equal("4 2 2", Rows()[0]);

        // The first swipe gives "0 4 4", and the second joins the two 4s into the 8.
        Swipe(Board.RightDirection);
        Swipe(Board.RightDirection);
        Assert.Equal("0 0 8", Rows()[0]);
    }

    [Fact]
    public void A_swipe_during_the_slides_keeps_the_occupancy_model_on_the_pieces()
    {
        WriteBoard("Grid", "2 0 0 4", "0 4 0 0", "8 0 2 0", "0 0 0 2");
        Open("Grid");
        // The middle of a 4 by 4 board is 1.5 cells from its first cell on both axes.
        var centre = ScreenOf(Board.Transform.TransformPoint(new Vector3(1.5f, 1.5f, 0f)));
        // Three swipes back to back, each released while the last one still slides.
        Script.Drag(centre, centre + new Vector2(80f, 0f), 1)
            .Drag(centre, centre + new Vector2(0f, 80f), 1)
            .Drag(centre, centre + new Vector2(-80f, 0f), 1);
        RunScript();
        WaitForSlides();
        AssertOccupancyMatchesPieces();
        // The written numbers add up to 2 + 4 + 4 + 8 + 2 + 2 = 22, and joining two equal pieces
        // keeps the sum, so a lost or doubled piece shows here.
        Assert.Equal(22, Board.pieces.Where(p => p != null).Sum(p => p!.Number));
    }

    /// <summary>
    /// The merged piece is twice the number, and opens into that many fighters up to 100: two 2s
    /// give 4, while two 128s give 256 but only 100 fighters.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(4, 8)]
    [InlineData(128, 100)]
    public void The_last_piece_alone_can_be_dragged_and_opens_into_its_fighters(int number, int fighters)
    {
        WriteBoard("Pair", $"{number} {number}");
        Open("Pair");
        int allMerged = 0;
        Board.onAllMerged.AddListener(() => allMerged++);

        // Before the board is merged a long hold and drag moves nothing.
        var first = Board.pieces[0]!;
        var before = first.Transform.Position;
        var grab = ScreenOf(before);
        // The same 40-frame hold that DragMergedPieceTo uses, so it is the unmerged board and not
        // a short hold that keeps the piece still.
        Script.Press(grab).Do(40, (ref InputFrame f, int _) => f.Pointer = grab)
            .Do(10, (ref InputFrame f, int i) => f.Pointer = grab + new Vector2(0f, 20f * (i + 1))).Release();
        RunScript();
        Assert.Equal(before, first.Transform.Position);

        Swipe(Board.RightDirection);
        Assert.Equal(1, allMerged);
        Assert.False(Board.Enabled);
        var piece = Board.mergedPiece!;
        Assert.Equal(number * 2, piece.Number);

        DragMergedPieceTo(new Vector3(0f, 0f, 4f));
        Assert.Null(piece.Transform.Parent);
        Assert.True(StepUntil(() => Fighters("Player").Count > 0, 200), "the piece never opened");
        Assert.Equal(fighters, Fighters("Player").Count);
    }

    /// <summary>
    /// Two 1024s make the 2048; two 512s make 1024, which raises only the general event.
    /// </summary>
    [Theory]
    [InlineData(1024, true)]
    [InlineData(512, false)]
    public void Only_a_2048_raises_the_second_open_event(int number, bool raised2048)
    {
        WriteBoard("Pair", $"{number} {number}");
        Open("Pair");
        int opened = 0, opened2048 = 0;
        Board.onOpenMergedPiece.AddListener(() => opened++);
        Board.onOpen2048MergedPiece.AddListener(() => opened2048++);
        Swipe(Board.RightDirection);
        DragMergedPieceTo(new Vector3(0f, 0f, 4f));
        Assert.True(StepUntil(() => opened > 0, 200));
        Assert.Equal(1, opened);
        Assert.Equal(raised2048 ? 1 : 0, opened2048);
    }

    [Fact]
    public void A_board_enabled_again_rebuilds_once_and_drops_its_piece_once()
    {
        WriteBoard("Pair", "2 2");
        Open("Pair");
        // Enabled again before it is merged: the layout is rebuilt, not doubled.
        Board.Enabled = false;
        Board.Enabled = true;
        AssertOccupancyMatchesPieces();
        Assert.Equal(2, Board.ShadowPosition.Count);
        // Counting by parent leaves out merge pieces that do not belong to the board.
        Assert.Equal(2, EngineObject.FindObjectsOfType<MergePiece>().Count(p => p.Transform.Parent == Board.Transform));

        Swipe(Board.RightDirection);
        var piece = Board.mergedPiece!;
        DragMergedPieceTo(new Vector3(0f, 0f, 4f));
        Step(30);
        // One subscription, one drop of 4.5 from the drag plane.
        Assert.Equal(MergePushScene.DragPlaneHeight - 4.5f, piece.Transform.Position.Y, 3);

        // After the piece has opened the scene starts the board again from its layout.
        Assert.True(StepUntil(() => Board.Enabled, 300), "the board was not started again");
        Assert.Equal("2 2", Rows()[0]);
        AssertOccupancyMatchesPieces();
    }
}
