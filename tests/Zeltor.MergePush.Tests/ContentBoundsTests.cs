/*
 * Puts one faulty file beside the shipped ones, or a recipe without a board, and checks what the
 * player and the content error list get. The faulty file is not the one the level uses, so the
 * level must still reach play, whereas the incomplete recipe must stay in loading with its error
 * card up.
 */
using Zeltor.Kit;

namespace Zeltor.MergePush.Tests;

/// <summary>
/// Boards and opponents the arena cannot hold are refused with the file, field and bound, and a level whose recipe
/// names no board shows why with a way back instead of an empty arena.
/// </summary>
public sealed class ContentBoundsTests : MergePushTest
{
    /// <summary>
    /// Each case breaks one bound: 1073741824 is a power of two but above 1024, three 1024s add up
    /// to 3072 fighters, and 1e39 is more than a float can hold.
    /// </summary>
    [Theory]
    [InlineData("Boards/Wide.json", """{ "rows": [[2, 2, 2, 2, 2, 2, 2]] }""", "rows[0]", "must be 1 to 6")]
    [InlineData("Boards/Tall.json", """{ "rows": [[2], [2], [2], [2], [2], [2], [2], [2], [2]] }""", "rows", "must be 1 to 8")]
    [InlineData("Boards/Huge.json", """{ "rows": [[2, 1073741824]] }""", "rows[0][1]", "power of two from 2 to 1024")]
    [InlineData("Boards/Crowd.json", """{ "rows": [[1024, 1024], [1024, 0]] }""", "rows", "3072 fighters, more than 2048")]
    [InlineData("Opponents/Flood.json", """{ "plays": [{ "delay": 0, "number": 2, "lane": 0 }] }""", "plays", "at least 0.1 s")]
    [InlineData("Opponents/Forever.json", """{ "plays": [{ "delay": 1e39, "number": 2, "lane": 0 }] }""", "plays[0].delay", "out of the range")]
    [InlineData("Opponents/Giant.json", """{ "plays": [{ "delay": 2, "number": 4096, "lane": 0 }] }""", "plays[0].number", "from 2 to 1024")]
    public void AFileTheArenaCannotPlayIsSkippedWithItsFieldAndBound(string file, string json, string field, string reason)
    {
        var full = Path.Combine(ModuleContent, file);
        File.WriteAllText(full, json);
        // The error is announced before Open, since opening is what reads the content and logs it.
        ExpectLoggedError(Path.GetFileName(file));
        Open("Easy");

        var error = Assert.Single(Engine.Content.Errors, e => e.FilePath == full);
        // The reported field may start with a JSON path root such as "$.", which is trimmed before
        // comparing.
        Assert.Equal(field, error.Field.TrimStart('$', '.'));
        Assert.Contains(reason, error.Reason);
        Assert.Equal(GameState.PLAYING, States.GameState);
    }

    [Fact]
    public void ARecipeWithoutABoardShowsWhyInsteadOfAnEmptyArena()
    {
        WriteRecipe("Arena", "ArenaEnd", "Opponent." + QuietOpponent);
        ExpectLoggedError("names 0 boards");
        Open();

        Assert.Equal(GameState.LOADING, States.GameState);
        var card = Find<LevelErrorCard>();
        Assert.True(card.SceneObject.ActiveInHierarchy);
        Assert.Contains("requireds: names 0 boards and 1 opponents", card.Reason);
        Assert.Null(EngineObject.FindFirstObjectOfType<Board>());
    }
}
