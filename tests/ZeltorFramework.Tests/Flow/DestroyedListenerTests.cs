/*
 * Checks that a scene listener destroyed before its event is not called when the event comes. The
 * theory builds a scene with a state manager and one listener object, destroys that object, then
 * triggers the matching event. A static counter and the error log show whether a callback still
 * ran. The level-clear and game-over cases hook up no counter, so they look at storage or
 * analytics instead.
 */
namespace Zeltor.Tests.Flow;

public sealed class DestroyedListenerTests : FrameworkTest
{
    /// <summary>
    /// Static because the nested Counter has no reference to the test instance; for that reason the
    /// test sets it to zero first.
    /// </summary>
    private static int heard;

    /// <summary>Counts what a listener's scene event passes on.</summary>
    private sealed class Counter : Behaviour
    {
        public void Hear() => heard++;
    }

    public static TheoryData<string> Listeners => new() { "level started", "finish line", "state listener", "level clear", "game over" };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void AListenerDestroyedBeforeItsEventIsNeverCalled(string which)
    {
        heard = 0;
        Load("level", s =>
        {
            new SceneObject("m").AddComponent<GameStateManager>();
            var o = new SceneObject("listener");
            var counter = o.AddComponent<Counter>();
            switch (which)
            {
                case "level started": o.AddComponent<LevelStartedListener>().onLevelStarted.AddPersistentListener(counter, static c => c.Hear()); break;
                case "finish line": o.AddComponent<FinishLineCrossedListener>().OnFinishLineCrossed.AddPersistentListener(counter, static c => c.Hear()); break;
                case "state listener":
                    var l = o.AddComponent<ChangeGameStateListener>();
                    l.target = GameState.WIN;
                    l.onGameState.AddListener(counter.Hear);
                    break;
                case "level clear": o.AddComponent<LevelClearListener>(); break;
                case "game over": o.AddComponent<GameOverListener>(); break;
            }
        }, frames: 2);
        // Counter shares its object with the listener, so finding it finds what must be destroyed.
        // The next step gives the destruction a frame to complete before the event.
        EngineObject.Destroy(EngineObject.FindFirstObjectOfType<Counter>()!.SceneObject);
        Host.Step();
        int errorsBefore = Errors.Count;

        switch (which)
        {
            case "level started":
                Load("next", _ => new SceneObject("m").AddComponent<GameStateManager>());
                new SceneObject("start").AddComponent<LevelStartAction>().Execute();
                // A live LevelStartedListener would have moved the state to PLAYING.
                Assert.Equal(GameState.LOADING, FlowScene.Manager.GameState);
                break;
            case "finish line":
                new SceneObject("cross").AddComponent<FinishLineCrossedAction>().Execute();
                break;
            case "state listener":
                FlowScene.Manager.SetState(GameState.WIN);
                break;
            case "level clear":
                FlowScene.Manager.SetState(GameState.WIN);
                // An absent key reads as 1 through the default; a live LevelClearListener would
                // have stored 2.
                Assert.Equal(1, Storage.GetInt(LevelService.Key, 1));
                break;
            case "game over":
                FlowScene.Manager.SetState(GameState.GAME_OVER);
                Assert.Empty(AnalyticsSdk.Events);
                break;
        }
        Assert.Equal(0, heard);
        Assert.Equal(errorsBefore, Errors.Count);
    }
}
