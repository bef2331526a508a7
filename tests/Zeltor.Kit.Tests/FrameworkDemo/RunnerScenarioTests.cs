using Zeltor.FrameworkDemo;

namespace Zeltor.Kit.Tests.FrameworkDemo;

public sealed class RunnerScenarioTests() : KitTest(module: "FrameworkDemo")
{
    private const int MaxFrames = 60 * 60;

    private void Load(int level = 1)
    {
        Storage.SetInt(LevelService.Key, level);
        Host.Load(FrameworkDemoModule.SceneName, RunnerScene.Build);
        Host.Step();
    }

    [Fact]
    public void TheBotSteersToTheFinishAndWinsWithTheGateMultiplier()
    {
        Load();
        Assert.Equal("READY", State);
        Assert.Empty(Errors);
        Engine.Input.Source = new RunnerBot();
        Assert.True(Host.StepUntil(() => State is "WIN" or "GAME_OVER", MaxFrames), $"still {State}");
        Assert.Equal("WIN", State);
        var score = Find<ScoreManager>();
        Assert.Equal(3, score.multipler);
        Assert.True(score.Current > 0, "coins on the way count points");
        Assert.Equal(score.Current * 3, ServiceContainer.Instance.GetSingle<ScoreService>().Score);
        Assert.Equal(2, Storage.GetInt(LevelService.Key));
        Assert.True(Window(GameState.WIN).SceneObject.ActiveSelf);
    }

    [Fact]
    public void RunningStraightIntoABlockEndsTheLevelAndKeepsIt()
    {
        Load();
        Host.Script.Tap(ScreenCenter);
        Assert.True(Host.StepUntil(() => State is "WIN" or "GAME_OVER", MaxFrames), $"still {State}");
        Assert.Equal("GAME_OVER", State);
        Assert.Equal(1, Storage.GetInt(LevelService.Key));
        var player = SceneObject.FindWithTag("Player")!.Transform.Position;
        Host.Step(30);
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
        for (int i = 1; i < root.ChildCount; i++)
            Assert.Equal(root.GetChild(i - 1).SceneObject.GetComponent<LevelSlice>()!.Edge, root.GetChild(i).Position);
        Assert.Empty(Errors);
    }
}
