/*
 * Checks how windows and state listeners follow GameStateManager. The tests build the shared flow
 * scene, call SetState on its manager, and look at which windows are active or how often a
 * callback ran. Callbacks are attached after the load, so changes made while the scene was
 * starting are not counted.
 */
namespace Zeltor.Tests.Flow;

public sealed class WindowTests : FrameworkTest
{
    [Theory]
    [InlineData(GameState.LOADING)]
    [InlineData(GameState.READY)]
    [InlineData(GameState.PLAYING)]
    [InlineData(GameState.WIN)]
    [InlineData(GameState.GAME_OVER)]
    [InlineData(GameState.PAUSED)]
    public void ExactlyTheWindowsOfTheCurrentStateAreShown(GameState state)
    {
        Load("level", s => FlowScene.Build(s), frames: 2);
        FlowScene.Manager.SetState(state);
        // PAUSED has no entry in WindowStates, so in that case all five windows must be hidden.
        foreach (var target in FlowScene.WindowStates)
            Assert.True(FlowScene.Window(target).SceneObject.ActiveSelf == (target == state), $"{target} window in {state}");
    }

    [Fact]
    public void TheLoadingWindowShowsBeforeTheLevelIsReady()
    {
        // Loads without stepping, so ReadyOnStart has not yet moved the state from LOADING to
        // READY.
        Host.Load("level", s => FlowScene.Build(s));
        Assert.True(FlowScene.Window(GameState.LOADING).SceneObject.ActiveSelf);
        Assert.False(FlowScene.Window(GameState.READY).SceneObject.ActiveSelf);
    }

    [Fact]
    public void SettingTheSameStateTwiceNotifiesTwice()
    {
        Load("level", s =>
        {
            FlowScene.Build(s);
            new SceneObject("on ready").AddComponent<ChangeGameStateListener>().target = GameState.READY;
        }, frames: 2);
        var manager = FlowScene.Manager;
        int notified = 0, readyShown = 0, winHidden = 0, listenerFired = 0;
        manager.onChangeGameState.AddListener(_ => notified++);
        FlowScene.Window(GameState.READY).onShow.AddListener(() => readyShown++);
        FlowScene.Window(GameState.WIN).onHide.AddListener(() => winHidden++);
        EngineObject.FindFirstObjectOfType<ChangeGameStateListener>()!.onGameState.AddListener(() => listenerFired++);

        // The scene is already in READY after its two frames, so both calls repeat the current
        // state.
        manager.SetState(GameState.READY);
        manager.SetState(GameState.READY);

        // The WIN window was hidden before either call, yet onHide ran twice: windows raise their
        // events on each notification, not only when their visibility changes.
        Assert.Equal((2, 2, 2, 2), (notified, readyShown, winHidden, listenerFired));
        Assert.Equal(GameState.READY.ToString(), Host.Engine.Report.State);
    }

    [Fact]
    public void AStateListenerFiresOnEveryEntryIntoItsTarget()
    {
        Load("level", s =>
        {
            FlowScene.Build(s);
            new SceneObject("on win").AddComponent<ChangeGameStateListener>().target = GameState.WIN;
        }, frames: 2);
        int fired = 0;
        EngineObject.FindFirstObjectOfType<ChangeGameStateListener>()!.onGameState.AddListener(() => fired++);
        foreach (var state in new[] { GameState.WIN, GameState.PLAYING, GameState.WIN, GameState.GAME_OVER })
            FlowScene.Manager.SetState(state);
        // WIN is entered twice, with PLAYING in between; the other two states must not add to the
        // count.
        Assert.Equal(2, fired);
    }
}
