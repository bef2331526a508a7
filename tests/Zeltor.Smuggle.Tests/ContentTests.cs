/*
 * Checks that a stall which cannot be played is reported by field and reason, and that the shipped
 * levels get harder and start with one the bot can win. Bad stalls are written with a recipe that
 * names them, and their log errors are announced before the scene opens. The level is then
 * expected to stay in LOADING with a build error, as its recipe points at a template that was
 * never made.
 */
namespace Zeltor.Smuggle.Tests;

public sealed class ContentTests : SmuggleTest
{
    /// <summary>
    /// Each row holds one bad value and leaves out most other fields, and the single error asserted
    /// below shows that the omissions are accepted. The watch at (1.2, 0.8) is refused although its
    /// row gives no plate, so the tray has a default spot there.
    /// </summary>
    [Theory]
    [InlineData("""{ "timer": 0, "goods": [{ "kind": "watch", "x": -1, "z": -2 }] }""", "timer", "must be 3 to 600")]
    [InlineData("""{ "goods": [] }""", "goods", "at least one")]
    [InlineData("""{ "goods": [{ "kind": "bomb", "x": -1, "z": -2 }] }""", "goods[0].kind", "'bomb' is not one of")]
    [InlineData("""{ "goods": [{ "kind": "watch", "x": 1.2, "z": 0.8 }] }""", "goods[0]", "starts on the tray")]
    [InlineData("""{ "goods": [{ "kind": "watch", "x": 4, "z": -2 }] }""", "goods[0].x", "must be")]
    [InlineData("""{ "plate": { "x": 2.4, "z": 0 }, "goods": [{ "kind": "watch", "x": -1, "z": -2 }] }""", "plate.x", "must be")]
    [InlineData("""{ "plateRadius": 0.2, "goods": [{ "kind": "watch", "x": -1, "z": -2 }] }""", "plateRadius", "must be")]
    [InlineData("""{ "produce": [{ "kind": "pies", "x": -1, "z": 0 }], "goods": [{ "kind": "watch", "x": -1, "z": -2 }] }""", "produce[0].kind", "'pies' is not one of")]
    public void A_stall_that_cannot_be_played_is_named_with_its_field(string json, string field, string reason)
    {
        WriteContent(Path.Combine("Stalls", "Bad.json"), json);
        WriteRecipe("Stall.Bad", "Stall.End");
        ExpectLoggedError("Bad.json");
        ExpectLoggedError("no template named 'Stall.Bad'");
        Open();

        var error = Assert.Single(Engine.Content.Errors);
        Assert.Equal(field, error.Field.TrimStart('$', '.'));
        Assert.Contains(reason, error.Reason);
        Assert.Equal(GameState.LOADING, State);
        Assert.Contains("Stall.Bad", Engine.Report.BuildError);
    }

    [Fact]
    public void Eight_goods_are_more_than_the_tray_takes()
    {
        // Eight goods from x -2 to 1.5 in steps of 0.5. In these raw strings double braces insert
        // a value and single ones are plain JSON.
        var goods = string.Join(", ", Enumerable.Range(0, 8).Select(i => $$"""{ "kind": "cash", "x": {{-2 + i * 0.5}}, "z": -2.5 }"""));
        WriteContent(Path.Combine("Stalls", "Bad.json"), $$"""{ "goods": [{{goods}}] }""");
        WriteRecipe("Stall.Bad", "Stall.End");
        ExpectLoggedError("Bad.json");
        ExpectLoggedError("no template named 'Stall.Bad'");
        Open();
        // Eight is the smallest count over the limit of seven.
        Assert.Contains("the tray takes at most 7", Assert.Single(Engine.Content.Errors).Reason);
    }

    [Fact]
    public void The_shipped_levels_grow_harder_and_the_bot_wins_the_first()
    {
        Open(shipped: true);
        // Listed in the order of play, because the loop compares each layout with the one before
        // it.
        var layouts = new[] { "QuietMorning", "BusyNoon", "MarketDay" }.Select(n => Engine.Content.Load<StallLayout>(SmuggleScene.StallsFolder, n)!).ToArray();
        for (int i = 1; i < layouts.Length; i++)
        {
            // All three comparisons are strict, so two neighbouring levels with an equal value
            // fail.
            Assert.True(layouts[i].goods.Length > layouts[i - 1].goods.Length, "more goods each level");
            Assert.True(layouts[i].timer < layouts[i - 1].timer, "less time each level");
            Assert.True(layouts[i].plateRadius < layouts[i - 1].plateRadius, "a smaller tray each level");
        }

        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(30f)));
        // Also pins the first shipped level to three goods.
        Assert.Equal("3 of 3 goods smuggled out", Engine.Report.Result);
    }
}
