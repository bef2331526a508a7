/*
 * Start subscribes ChangeStateHandler to the scene's GameStateManager, and the first WIN ends that
 * subscription and runs LevelUPActionHandler. That method reports the finished level and score to
 * analytics, then advances the stored level.
 */
using Zeltor.Platform;

namespace Zeltor;

/// <summary>On the scene's first <see cref="GameState.WIN"/>: reports the completion with the current score, then raises the stored level by one.</summary>
public sealed class LevelClearListener : Behaviour
{
    private LevelService? levelService;
    private AnalyticsService? analyticsService;
    private GameStateManager? manager;

    public void ChangeStateHandler(GameState state)
    {
        if (state != GameState.WIN) return;
        // Detaching first means a repeated WIN announcement cannot raise the level again.
        manager?.onChangeGameState.RemoveListener(ChangeStateHandler);
        manager = null;
        LevelUPActionHandler();
    }

    public void LevelUPActionHandler()
    {
        var container = ServiceContainer.Instance;
        levelService = container.GetSingle<LevelService>();
        var scoreService = container.GetSingle<ScoreService>();
        analyticsService = container.GetSingle<AnalyticsService>();
        // Read once before the increment, so winning level 7 reports 7 and stores 8.
        int level = levelService.CurrentLevel;
        analyticsService.GameFinished(level, true, scoreService.Score);
        // int.MaxValue is kept as it is, since adding one would overflow to a negative level.
        levelService.CurrentLevel = level == int.MaxValue ? level : level + 1;
    }

    protected override void Start()
    {
        manager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (IsNullOrDestroyed(manager))
        {
            manager = null;
            Log.Error($"{this}: the scene has no GameStateManager, so a win is never counted");
            return;
        }
        manager!.onChangeGameState.AddListener(ChangeStateHandler);
    }

    protected override void OnDestroy() => manager?.onChangeGameState.RemoveListener(ChangeStateHandler);
}
