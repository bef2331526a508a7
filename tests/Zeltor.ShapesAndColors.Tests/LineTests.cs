/*
 * Checks how a line judges the pieces at its two ends, and how that leads to a win or a loss. In
 * the opened row, line i joins places i and i + 1, and the tests read its CurrentState, material
 * colour and badge. The level is won when the last open line turns good while the clock still
 * runs.
 */
namespace Zeltor.ShapesAndColors.Tests;

public sealed class LineTests : PuzzleTest
{
    /// <summary>
    /// The rows cover a shared colour, a shared shape and nothing shared.
    /// </summary>
    [Theory]
    [InlineData("cube red", "sphere red", true)]
    [InlineData("cube red", "cube blue", true)]
    [InlineData("cube red", "sphere blue", false)]
    public void A_line_is_good_when_its_ends_share_a_shape_or_a_colour(string a, string b, bool good)
    {
        // Three places make two lines. The second one stays empty, so a good first line cannot end
        // the level and the state remains PLAYING.
        OpenRow(3, [a, b, "star green", "star green", "star green"]);
        var line = Line(0);
        var original = line.originalColor;
        DragTo(Piece(0), Place(0));
        // With one end filled there is nothing to judge yet: the line is not good but keeps its
        // original colour.
        Assert.Equal((false, original), (line.CurrentState, line.mainRenderer!.Material.GetColor(Material.BaseColor)));
        DragTo(Piece(1), Place(1));

        Assert.Equal(good, line.CurrentState);
        Assert.Equal(good ? line.goodColor : line.badColor, line.mainRenderer.Material.GetColor(Material.BaseColor));
        Assert.Equal(good ? LineBadge.Mark.Good : LineBadge.Mark.Bad, line.GetComponent<LineBadge>()!.Shown);
        Assert.Equal(GameState.PLAYING, State);
    }

    [Fact]
    public void Taking_a_piece_off_an_end_restores_the_line_and_blocks_the_win_until_it_is_good_again()
    {
        OpenRow(3, ["cube red", "cube blue", "sphere blue"]);
        DragTo(Piece(0), Place(0));
        DragTo(Piece(1), Place(1));
        DragTo(Piece(0), new System.Numerics.Vector3(2.4f, 0f, 5.5f));
        var line = Line(0);
        Assert.Equal((false, line.originalColor, LineBadge.Mark.Open), (line.CurrentState, line.mainRenderer!.Material.GetColor(Material.BaseColor), line.GetComponent<LineBadge>()!.Shown));

        DragTo(Piece(2), Place(2));
        Assert.Equal(GameState.PLAYING, State);
        DragTo(Piece(0), Place(0));
        Assert.Equal(GameState.WIN, State);
    }

    [Fact]
    public void The_clock_running_out_loses_and_no_win_comes_after()
    {
        OpenRow(2, ["cube red", "cube blue"], timer: 5f);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(60 * 6));
        Assert.Equal(PuzzleStage.OutOfTime, Engine.Report.LossReason);
        // Added straight to the places, without the pointer, so the line does turn good after the
        // loss and the state must still hold.
        Place(0).AddShape(Piece(0));
        Place(1).AddShape(Piece(1));
        Assert.True(Line(0).CurrentState);
        Assert.Equal(GameState.GAME_OVER, State);
    }

    [Fact]
    public void The_win_comes_once()
    {
        OpenRow(2, ["cube red", "cube blue"]);
        int wins = 0;
        // Counts the state changes, since State would read WIN whether it was set once or three
        // times.
        States.onChangeGameState.AddListener(s => wins += s == GameState.WIN ? 1 : 0);
        DragTo(Piece(0), Place(0));
        DragTo(Piece(1), Place(1));
        Line(0).Evaluate();
        Line(0).Evaluate();
        Assert.Equal(1, wins);
    }
}
