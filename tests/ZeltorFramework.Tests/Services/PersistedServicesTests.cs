/*
 * Pins down what the services keep in storage, what they keep only in memory, and the rules
 * applied on reading and writing. Tests load an empty scene to get a container, act through a
 * service, and then look at Storage directly. Restart separates the two kinds of state: stored
 * values come back after it, while in-memory ones return to their defaults.
 */
namespace Zeltor.Tests.Services;

public sealed class PersistedServicesTests : FrameworkTest
{
    /// <summary>
    /// The level starts at 1 while the other numbers start at 0, so it can't rely on the plain
    /// integer default.
    /// </summary>
    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        Load("s", _ => { });
        Assert.Equal(1, Container.GetSingle<LevelService>().CurrentLevel);
        Assert.False(Container.GetSingle<LevelService>().DidTutorial);
        Assert.Equal(0, Container.GetSingle<ScoreService>().Best);
        Assert.Equal(0, Container.GetSingle<ScoreService>().Score);
        Assert.Equal(0, Container.GetSingle<CurrencyService>().Current);
        Assert.Equal("", Container.GetSingle<ABTestService>().ABTestID);
        Assert.Equal("", Container.GetSingle<ABTestService>().ABVariant);
        Assert.Equal(0, Storage.GetInt(RequestReviewService.Key, 0));
    }

    /// <summary>
    /// Keys are spelled out as literals, odd spellings included, because saved data is found by
    /// them: renaming a key would orphan existing values. Each write is a delegate since the
    /// container is only available once the test has loaded a scene.
    /// </summary>
    public static TheoryData<string, Action<ServiceContainer>, string, object> Writes => new()
    {
        { "level", c => c.GetSingle<LevelService>().CurrentLevel = 7, "LEVEL", 7 },
        { "tutorial", c => c.GetSingle<LevelService>().DidTutorial = true, "TUTURIAL", 1 },
        { "best", c => c.GetSingle<ScoreService>().Best = 40, "BEST", 40 },
        { "currency", c => c.GetSingle<CurrencyService>().Current = 250, "_CURRENCY_", 250 },
        { "test id", c => c.GetSingle<ABTestService>().ABTestID = "speed", "_TEST_ID", "speed" },
        { "variant", c => c.GetSingle<ABTestService>().ABVariant = "B", "_TEST_VARIANT", "B" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void EachValueIsStoredUnderItsExactKeyAndReadBackAfterARestart(string what, Action<ServiceContainer> write, string key, object stored)
    {
        Load("s", _ => { });
        write(Container);
        Restart();
        Load("s", _ => { });

        // The fallbacks "?" and -1 match no expected value, so a missing key fails the test. The
        // flag for the tutorial is stored as the integer 1.
        object actual = stored is string ? Storage.GetString(key, "?") : Storage.GetInt(key, -1);
        Assert.True(stored.Equals(actual), $"{what}: {key} holds {actual}, expected {stored}");
    }

    /// <summary>
    /// Anything below 1 reads as level 1, so a win from -4 leads to 2 and not to -3. At
    /// int.MaxValue the win leaves the level unchanged instead of wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(-4, 1, 2)]
    [InlineData(int.MinValue, 1, 2)]
    [InlineData(6, 6, 7)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void AStoredLevelIsRepairedOnReadAndAWinNeverOverflowsIt(int stored, int readAs, int afterWin)
    {
        Load("s", _ => { });
        Storage.SetInt(LevelService.Key, stored);
        Assert.Equal(readAs, Container.GetSingle<LevelService>().CurrentLevel);
        // The listener is given no service; its effect shows up in the container's LevelService
        // and in storage.
        new LevelClearListener().LevelUPActionHandler();
        Assert.Equal(afterWin, Container.GetSingle<LevelService>().CurrentLevel);
        Assert.Equal(afterWin, Storage.GetInt(LevelService.Key, -1));
    }

    /// <summary>
    /// Setting the score also updates the best, so the order matters: the starting best goes in
    /// first. An equal score changes nothing, and a lower one is still kept as the current score.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 6, 6)]
    [InlineData(5, 0, 5)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 3, 3)]
    public void WritingTheScoreRaisesTheBestOnlyWhenGreater(int bestBefore, int score, int bestAfter)
    {
        Load("s", _ => { });
        var scores = Container.GetSingle<ScoreService>();
        scores.Best = bestBefore;
        scores.Score = score;
        Assert.Equal(score, scores.Score);
        Assert.Equal(bestAfter, Storage.GetInt(ScoreService.Key, -1));
    }

    /// <summary>
    /// A scene load alone does not clear the score. After the restart it is 0, yet the best of 9
    /// remains because writing the score had stored it.
    /// </summary>
    [Fact]
    public void TheScoreIsKeptInMemoryAcrossScenesButNotAcrossRestarts()
    {
        Load("s", _ => { });
        Container.GetSingle<ScoreService>().Score = 9;
        Load("s", _ => { });
        Assert.Equal(9, Container.GetSingle<ScoreService>().Score);
        Restart();
        Load("s", _ => { });
        Assert.Equal(0, Container.GetSingle<ScoreService>().Score);
        Assert.Equal(9, Container.GetSingle<ScoreService>().Best);
    }

    /// <summary>
    /// The level must be strictly greater than the argument: with 3, level 3 does nothing and level
    /// 4 sets the flag to 1. A flag already set stays set even at level 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(9, 0, 1)]
    [InlineData(1, 1, 1)]
    public void ReviewIsRequestedOnlyAboveTheMinimumLevel(int level, int flagBefore, int flagAfter)
    {
        Load("s", _ => { });
        Container.GetSingle<LevelService>().CurrentLevel = level;
        // Writes the flag only when it is set, so the other rows run with the key absent, as on a
        // fresh install.
        if (flagBefore != 0) Storage.SetInt(RequestReviewService.Key, flagBefore);
        Container.GetSingle<RequestReviewService>().RequestReview(3);
        Assert.Equal(flagAfter, Storage.GetInt(RequestReviewService.Key, 0));
    }

    [Fact]
    public void LevelRecipesAreLoadedOnceAndKept()
    {
        WriteContent("Levels/level1.json", """{ "minLevel": 1 }""");
        Load("s", _ => { });
        var levels = Container.GetSingle<LevelService>();
        var first = levels.GetLevelsRecipes<RecipeStub>();
        // This second recipe appears after the first read. Getting the same list with one entry
        // shows that a scene load does not read the folder again.
        WriteContent("Levels/level2.json", """{ "minLevel": 2 }""");
        Load("s", _ => { });
        Assert.Same(first, Container.GetSingle<LevelService>().GetLevelsRecipes<RecipeStub>());
        Assert.Single(first);
    }

    /// <summary>
    /// Only loading is tested, so CreateLevel throws; minLevel is the field that the JSON fills.
    /// </summary>
    public sealed class RecipeStub : ILevelRecipe
    {
        public int minLevel;

        public SceneObject CreateLevel<T>(out T payload) where T : class, ILevelPayload => throw new NotSupportedException();
    }
}
