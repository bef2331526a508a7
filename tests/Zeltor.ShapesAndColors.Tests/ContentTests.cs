/*
 * Checks that a puzzle which cannot be played is reported by field and reason, and that the bot
 * can win the first shipped level. The bad cases write a puzzle and a recipe naming it and
 * announce the errors they expect in the log, all before the scene opens. The shipped case writes
 * nothing and lets the bot play.
 */
namespace Zeltor.ShapesAndColors.Tests;

public sealed class ContentTests : PuzzleTest
{
    /// <summary>
    /// Each row breaks one rule. A red cube and a blue sphere share nothing across the only line,
    /// line end 2 is past the last index of two places, places half a unit apart on both axes are
    /// about 0.71 apart, and 1e39 is above the float maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{ "places": [{ "x": 0, "z": 2 }, { "x": 2, "z": 2 }], "lines": [[0, 1]], "pieces": [{ "shape": "cube", "color": "red" }, { "shape": "sphere", "color": "blue" }] }""", "pieces", "no placement")]
    [InlineData("""{ "places": [{ "x": 0, "z": 2 }, { "x": 2, "z": 2 }], "lines": [[0, 1]], "pieces": [{ "shape": "hexagon", "color": "red" }, { "shape": "cube", "color": "red" }] }""", "pieces[0].shape", "'hexagon' is not one of")]
    [InlineData("""{ "places": [{ "x": 0, "z": 2 }, { "x": 2, "z": 2 }], "lines": [[0, 2]], "pieces": [{ "shape": "cube", "color": "red" }, { "shape": "cube", "color": "red" }] }""", "lines[0][1]", "must be 0 to 1")]
    [InlineData("""{ "places": [{ "x": 0, "z": 2 }, { "x": 0.5, "z": 2.5 }], "lines": [[0, 1]], "pieces": [{ "shape": "cube", "color": "red" }, { "shape": "cube", "color": "red" }] }""", "places[1]", "overlaps")]
    [InlineData("""{ "timer": 1e39, "places": [{ "x": 0, "z": 2 }, { "x": 2, "z": 2 }], "lines": [[0, 1]], "pieces": [{ "shape": "cube", "color": "red" }, { "shape": "cube", "color": "red" }] }""", "timer", "out of the range")]
    public void A_puzzle_that_cannot_be_played_is_named_with_its_field(string json, string field, string reason)
    {
        WriteContent(Path.Combine("Puzzles", "Bad.json"), json);
        WriteRecipe("Puzzle.Bad", "Puzzle.End");
        ExpectLoggedError("Bad.json");
        ExpectLoggedError("no template named 'Puzzle.Bad'");
        Open();

        var error = Assert.Single(Engine.Content.Errors);
        // The reported path may start with a "$." root, which is stripped so the rows can give the
        // bare field.
        Assert.Equal(field, error.Field.TrimStart('$', '.'));
        Assert.Contains(reason, error.Reason);
        // The recipe names a puzzle that was skipped: the level says so instead of opening empty.
        Assert.Equal(GameState.LOADING, State);
        Assert.Contains("Puzzle.Bad", Engine.Report.BuildError);
    }

    [Fact]
    public void The_shipped_levels_grow_and_the_bot_wins_the_first()
    {
        Open(shipped: true);
        // Read before the bot plays, as the result text must name this same count.
        int first = Stage.Lines.Count;
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 30));
        Assert.StartsWith($"All {first} lines good", Engine.Report.Result);
    }
}
