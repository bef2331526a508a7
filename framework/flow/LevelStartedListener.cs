using Zeltor.Platform;

namespace Zeltor;

/// <summary>On the level-start signal: sets <see cref="GameState.PLAYING"/> and raises <see cref="onLevelStarted"/>, once.</summary>
public sealed class LevelStartedListener : Behaviour
{
    public SceneEvent onLevelStarted = new();

    public void Handler()
    {
        LevelStartAction.OnGameStarted -= Handler;
        var manager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (IsNullOrDestroyed(manager)) Log.Error($"{this}: the scene has no GameStateManager to set PLAYING on");
        else manager!.SetState(GameState.PLAYING);
        onLevelStarted.Invoke();
    }

    protected override void OnCreate() => LevelStartAction.OnGameStarted += Handler;

    // The start signal outlives the scene; a listener that is gone must never hear it.
    protected override void OnDestroy() => LevelStartAction.OnGameStarted -= Handler;
}
