/*
 * Plays the framework's demo runner from start to end and checks what a finished level leaves
 * behind. The bot's win and an unsteered loss are compared through the score, the stored level
 * number and the result window, and a third test reads the track laid out for several level
 * numbers.
 */
using Zeltor.FrameworkDemo;

namespace Zeltor.Kit.Tests.FrameworkDemo;

public sealed class RunnerScenarioTests : SceneTest<FrameworkDemoModule>
{
    private const int MaxFrames = 60 * 60;

    private void Load(int level = 1) => Open(level: level, shipped: true, frames: 1);

    private static GameWindow Window(GameState state)
    {
        // Inactive windows are searched too, because a window that is not showing would otherwise
        // be missed.
        foreach (var w in EngineObject.FindObjectsOfType<GameWindow>(includeInactive: true))
            if (w.StateTarget == state) return w;
        throw new InvalidOperationException($"no window for {state}");
    }

    [Fact]
    public void TheBotSteersToTheFinishAndWinsWithTheGateMultiplier()
    {
        Load();
        Assert.Equal(GameState.READY, State);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(MaxFrames));
        var score = Find<ScoreManager>();
        Assert.Equal(3, score.multipler);
        Assert.True(score.Current > 0, "coins on the way count points");
        // The multiplier is applied when the score is banked, not to the running count: 10 points
        // with a multiplier of 3 are stored as 30.
        Assert.Equal(score.Current * 3, ServiceContainer.Instance.GetSingle<ScoreService>().Score);
        Assert.Equal(2, Engine.Store.GetInt(LevelService.Key));
        Assert.True(Window(GameState.WIN).SceneObject.ActiveSelf);
    }

    [Fact]
    public void RunningStraightIntoABlockEndsTheLevelAndKeepsIt()
    {
        Load();
        // A single tap starts the run and no steering follows, so the runner keeps its line into
        // the block.
        Script.Tap(new Vector2(Script.ScreenWidth / 2f, Script.ScreenHeight / 2f));
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(MaxFrames));
        Assert.Equal(1, Engine.Store.GetInt(LevelService.Key));
        var player = SceneObject.FindWithTag("Player")!.Transform.Position;
        Step(30);
        // Thirty steps later Z is unchanged to three decimals, so the runner really has stopped.
        Assert.Equal(player.Z, SceneObject.FindWithTag("Player")!.Transform.Position.Z, 3);
        Assert.True(Window(GameState.GAME_OVER).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "01-warmup", 5)]
    [InlineData(5, "05-longer", 7)]
    [InlineData(12, "10-marathon", 9)]
    public void TheLevelNumberPicksTheRecipeAndTheTrackIsLaidEdgeToEdge(int level, string recipe, int pieces)
    {
        Load(level);
        var creator = Find<LevelCreator>();
        Assert.Equal(recipe, creator.CurrentLevelRecipe!.AssetName);
        var root = creator.Level!.Transform;
        Assert.Equal(pieces, root.ChildCount);
        // The origin of each piece must equal the edge of the piece before it, so there is neither
        // a gap nor an overlap. The loop starts at 1 because the first piece has no predecessor.
        for (int i = 1; i < root.ChildCount; i++)
            Assert.Equal(root.GetChild(i - 1).SceneObject.GetComponent<LevelSlice>()!.Edge, root.GetChild(i).Position);
    }
}
