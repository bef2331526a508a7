/*
 * Loads duel files through the content library, with no scene or engine opened. The first test
 * writes one broken duel to a scratch folder and expects the load itself to throw with a message
 * that locates the mistake. The second reads the shipped duels and level recipes, pairs them by
 * name and compares neighbouring levels.
 */
using Zeltor.TestSupport;

namespace Zeltor.ConnectDuel.Tests;

/// <summary>Authored duels that cannot be played are refused with the file, the field and the reason.</summary>
public sealed class DuelLayoutTests
{
    /// <summary>
    /// Each row gives a duel, the field the message must name and a piece of the reason. With
    /// player [1, 1] on board [1, 0], symbol 1 is needed twice but present once, and the message
    /// points to its first use, player[0].
    /// </summary>
    [Theory]
    [InlineData("""{ "player": [], "rival": [1], "board": [[1]] }""", "player", "at least one")]
    [InlineData("""{ "player": [9], "rival": [1], "board": [[1]] }""", "player[0]", "not a symbol")]
    [InlineData("""{ "player": [2], "rival": [1], "board": [[1, 0]] }""", "player[0]", "the board has it 0 times")]
    [InlineData("""{ "player": [1, 1], "rival": [1], "board": [[1, 0]] }""", "player[0]", "needed 2 times")]
    [InlineData("""{ "player": [1], "rival": [1], "board": [[1, 0], [1]] }""", "board[1]", "has 1 symbols")]
    [InlineData("""{ "player": [1], "rival": [1], "board": [[1, 0, 2, 3, 4]] }""", "board[0]", "1 to 4")]
    [InlineData("""{ "player": [1], "rival": [1], "board": [[1, -1]] }""", "board[0][1]", "not a symbol")]
    [InlineData("""{ "player": [1], "rival": [1], "board": [[1]], "incrementTime": 0 }""", "incrementTime", "more than 0")]
    [InlineData("""{ "player": [1], "rival": [1], "board": [[1]], "errorIn": -1 }""", "errorIn", "0 or more")]
    public void A_duel_that_cannot_be_played_names_the_file_the_field_and_the_reason(string json, string field, string reason)
    {
        using var scratch = new ScratchFolder("zeltor-cd-layout-");
        var file = Path.Combine(scratch.Path, "Bad.json");
        File.WriteAllText(file, json);
        var library = new ContentLibrary(scratch.Path, null);
        var ex = Assert.Throws<ContentException>(() => library.LoadFile<DuelLayout>(file));
        Assert.Contains("Bad.json", ex.Message);
        Assert.Contains(field, ex.Message);
        Assert.Contains(reason, ex.Message);
    }

    /// <summary>Each level's duel asks for at least as long a sequence on at least as big a board against at least as quick a rival, and more of one of them.</summary>
    [Fact]
    public void The_shipped_levels_name_playable_duels_that_grow_harder()
    {
        var library = new ContentLibrary(RepositoryPaths.Content, "ConnectDuel");
        // Recipes name their duel in startGround with a "Duel." prefix, so the keys carry it too.
        // A recipe naming a duel that does not exist fails in the lookup below.
        var duels = library.LoadAll<DuelLayout>(ConnectDuelScene.DuelsFolder).ToDictionary(d => "Duel." + d.AssetName);
        var levels = library.LoadAll<LevelRecipe>("Levels").OrderBy(l => l.minLevel).ToArray();
        // Checked after both loads, so a problem in either the duels or the recipes stops the test
        // before the comparison.
        Assert.Empty(library.Errors);
        Assert.True(levels.Length >= 3);
        for (int i = 1; i < levels.Length; i++)
        {
            var easier = duels[levels[i - 1].startGround];
            var harder = duels[levels[i].startGround];
            Assert.True(harder.player.Length >= easier.player.Length, levels[i].startGround);
            Assert.True(harder.Rows * harder.Columns >= easier.Rows * easier.Columns, levels[i].startGround);
            Assert.True(harder.incrementTime <= easier.incrementTime, levels[i].startGround);
            // Equal values pass the three checks above, so this one demands a real step up: a
            // longer sequence or a shorter beat. A bigger board alone does not satisfy it.
            Assert.True(harder.player.Length > easier.player.Length || harder.incrementTime < easier.incrementTime, levels[i].startGround);
        }
    }
}
