namespace Zeltor.Tests.Flow;

/// <summary>
/// A level scene made of the flow components alone: the state manager, one window per state, the window manager,
/// the start, clear and game-over listeners, and a stand-in for the level builder that reports the start and sets READY.
/// </summary>
internal static class FlowScene
{
    public static readonly GameState[] WindowStates = [GameState.LOADING, GameState.READY, GameState.PLAYING, GameState.WIN, GameState.GAME_OVER];

    public static GameStateManager Build(Scene scene)
    {
        var manager = new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        var canvas = new SceneObject("Canvas");
        foreach (var state in WindowStates)
            new SceneObject($"Window {state}", canvas.Transform).AddComponent<GameWindow>().stateTarget = state;
        new SceneObject("WindowManager").AddComponent<WindowManager>().gameStateManager = manager;
        var flow = new SceneObject("Flow");
        flow.AddComponent<LevelStartedListener>();
        flow.AddComponent<LevelClearListener>();
        flow.AddComponent<GameOverListener>();
        flow.AddComponent<LevelStartAction>();
        flow.AddComponent<SceneLoader>();
        new SceneObject("Level").AddComponent<ReadyOnStart>();
        return manager;
    }

    public static GameStateManager Manager => EngineObject.FindFirstObjectOfType<GameStateManager>()!;

    public static GameWindow Window(GameState state)
    {
        foreach (var w in EngineObject.FindObjectsOfType<GameWindow>(includeInactive: true))
            if (w.StateTarget == state) return w;
        throw new InvalidOperationException($"no window for {state}");
    }

    /// <summary>Builds nothing but reports the level start and sets READY when it starts, as a level builder does.</summary>
    public sealed class ReadyOnStart : Behaviour
    {
        protected override void Start()
        {
            var container = ServiceContainer.Instance;
            container.GetSingle<AnalyticsService>().GameStarted(container.GetSingle<LevelService>().CurrentLevel);
            container.GetFromScene<GameStateManager>()!.SetState(GameState.READY);
        }
    }
}
