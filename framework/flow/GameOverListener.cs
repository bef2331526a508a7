/*
 * Start subscribes GameOverHandler to the scene's GameStateManager; the first GAME_OVER ends that
 * subscription and sends the current level to analytics as a failed game. Without a manager in the
 * scene, nothing is subscribed or reported.
 */
using Zeltor.Platform;

namespace Zeltor;

/// <summary>On the scene's first <see cref="GameState.GAME_OVER"/>: reports the failure; the stored level stays.</summary>
public sealed class GameOverListener : Behaviour
{
    private LevelService? levelService;
    private AnalyticsService? analyticsService;
    private GameStateManager? manager;

    public void GameOverHandler(GameState state)
    {
        if (state != GameState.GAME_OVER) return;
        // Unsubscribing before reporting limits this to one report per scene, and the cleared
        // field leaves OnDestroy nothing to remove.
        manager?.onChangeGameState.RemoveListener(GameOverHandler);
        manager = null;
        var container = ServiceContainer.Instance;
        levelService = container.GetSingle<LevelService>();
        analyticsService = container.GetSingle<AnalyticsService>();
        analyticsService.GameFinished(levelService.CurrentLevel, false, 0f);
    }

    protected override void Start()
    {
        var found = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (IsNullOrDestroyed(found)) return;
        manager = found;
        manager!.onChangeGameState.AddListener(GameOverHandler);
    }

    protected override void OnDestroy() => manager?.onChangeGameState.RemoveListener(GameOverHandler);
}
