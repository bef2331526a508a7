using Zeltor.Platform;

namespace Zeltor;

/// <summary>The scene's game state: changed through <see cref="SetState"/>, which announces every call on <see cref="onChangeGameState"/>.</summary>
public sealed class GameStateManager : Behaviour
{
    public GameStateEvent onChangeGameState = new();

    /// <summary>The current state; writing it directly changes the value without telling anyone.</summary>
    [field: RuntimeState]
    public GameState GameState { get; set; } = GameState.LOADING;

    /// <summary>Stores <paramref name="state"/>, tells the host, then raises <see cref="onChangeGameState"/>, also when the state is unchanged.</summary>
    public void SetState(GameState state)
    {
        GameState = state;
        ReportToHost();
        onChangeGameState.Invoke(state);
    }

    protected override void OnCreate() => ReportToHost();

    // The host (headless runner, hub) follows the level being played and its state; the level is reported before
    // the change handlers run, so a win reports the level that was won.
    private void ReportToHost()
    {
        var report = Engine.Require().Report;
        report.Level = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel;
        report.SetState(GameStateNames.Of(GameState));
    }
}
