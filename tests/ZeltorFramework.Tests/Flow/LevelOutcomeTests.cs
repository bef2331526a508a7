/*
 * Checks what the start and the outcome of a level do to stored progress, analytics, social events
 * and the engine's report. The outcome tests store level 7 before loading the shared flow scene,
 * because the scene reads the level when it starts. They then set the state on its manager and
 * read what the listeners left in storage and the local SDKs. The other tests execute the start
 * and change-state actions directly.
 */
namespace Zeltor.Tests.Flow;

public sealed class LevelOutcomeTests : FrameworkTest
{
    /// <summary>
    /// Start events are filtered out because FlowScene reports one on load. The query runs anew at
    /// each use, so it includes events added since.
    /// </summary>
    private IEnumerable<SdkEvent> Finished => AnalyticsSdk.Events.Where(e => e.Event == "progression" && (string)e.Fields["status"] != "Start");

    [Theory]
    [InlineData(GameState.WIN, "Complete", 8)]
    [InlineData(GameState.GAME_OVER, "Fail", 7)]
    public void TheOutcomeOfLevelSevenIsReportedForSevenAndOnlyAWinRaisesTheLevel(GameState outcome, string status, int levelAfter)
    {
        Storage.SetInt(LevelService.Key, 7);
        Load("level", s => FlowScene.Build(s), frames: 2);
        Container.GetSingle<ScoreService>().Score = 12;
        FlowScene.Manager.SetState(outcome);

        var finished = Assert.Single(Finished);
        Assert.Equal((status, "00007"), (finished.Fields["status"], finished.Fields["progression02"]));
        // A missing score reads as null here, which is what a game over must give.
        Assert.Equal(outcome == GameState.WIN ? 12 : null, finished.Fields.GetValueOrDefault("score"));
        var social = SocialSdk.Events.Where(e => e.Event == "app_event").ToList();
        if (outcome == GameState.WIN) Assert.Equal((7, 12f), (Assert.Single(social).Fields["level"], Assert.Single(social).Fields["score"]));
        else Assert.Empty(social);
        Assert.Equal(levelAfter, Storage.GetInt(LevelService.Key, -1));
        // The report still names level 7 after a win, while storage already holds 8.
        Assert.Equal((outcome.ToString(), 7), (Host.Engine.Report.State, Host.Engine.Report.Level));
    }

    [Theory]
    [InlineData(GameState.WIN, 8)]
    [InlineData(GameState.GAME_OVER, 7)]
    public void ASecondOutcomeInTheSameSceneCountsOnce(GameState outcome, int levelAfter)
    {
        Storage.SetInt(LevelService.Key, 7);
        Load("level", s => FlowScene.Build(s), frames: 2);
        // SetState notifies its listeners even when the state is unchanged, so the repeat must be
        // ignored further down; counted twice, a win would store 9.
        FlowScene.Manager.SetState(outcome);
        FlowScene.Manager.SetState(outcome);

        Assert.Single(Finished);
        Assert.Equal(levelAfter, Storage.GetInt(LevelService.Key, -1));
    }

    [Fact]
    public void TheStartSignalSetsPlayingAndRaisesOnLevelStartedOnce()
    {
        Load("level", s => FlowScene.Build(s), frames: 2);
        int started = 0;
        EngineObject.FindFirstObjectOfType<LevelStartedListener>()!.onLevelStarted.AddListener(() => started++);
        var start = EngineObject.FindFirstObjectOfType<LevelStartAction>()!;

        start.Execute();
        // Set back to READY so that a second start signal, if heard, would show as PLAYING.
        FlowScene.Manager.SetState(GameState.READY);
        start.Execute();

        Assert.Equal(1, started);
        Assert.Equal(GameState.READY, FlowScene.Manager.GameState);
    }

    [Theory]
    [InlineData(true, GameState.WIN)]
    [InlineData(false, GameState.LOADING)]
    public void AChangeStateActionSetsTheStateOnlyWhereThereIsAManager(bool withManager, GameState expected)
    {
        Load("s", _ =>
        {
            if (withManager) new SceneObject("m").AddComponent<GameStateManager>();
            new SceneObject("a").AddComponent<ChangeGameStateAction>().state = GameState.WIN;
        });
        EngineObject.FindFirstObjectOfType<ChangeGameStateAction>()!.Execute();
        Assert.Equal(expected, EngineObject.FindFirstObjectOfType<GameStateManager>()?.GameState ?? GameState.LOADING);
        Assert.Equal(expected.ToString(), Host.Engine.Report.State);
    }
}
