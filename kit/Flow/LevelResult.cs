using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// What this attempt came to, for the result window and the host: the module's own line ("7 crates stolen",
/// "Goals 2 : 1") and number, the points and best score where the scene counts them, whether that best is new, and the
/// reason of a loss. Modules call <see cref="Set"/> whenever their result changes or once when the level ends (from
/// <c>OnWon</c> / <c>OnLost</c>); the window and the host's report follow.
/// </summary>
public sealed class LevelResult : Behaviour
{
    public GameStateManager? states;
    public ScoreManager? score;
    public LevelEnd? end;

    /// <summary>The reason shown for a loss that came without one (a framework part that ends the game itself).</summary>
    public string fallbackLossReason = "";

    private bool hasValue;
    private int value;
    private int bestBefore;

    /// <summary>The module's result line; empty until it sets one.</summary>
    public string Line { get; private set; } = "";

    /// <summary>The module's own result number (crates stolen, friends soaked); the points when it set none.</summary>
    public int Value => hasValue ? value : Points;

    /// <summary>The level total on a win, this attempt's points otherwise (0 where the scene counts none).</summary>
    public int Points => score == null ? 0 : Won ? score.Total : score.Current;

    /// <summary>
    /// What the best is kept in: the points where the scene counts them, else the module's own number, so a game
    /// without points still has a best (wallets lifted, objects found).
    /// </summary>
    public int Scored => Points > 0 || !hasValue ? Points : value;

    /// <summary>The stored best: the one before this level, raised by a win that beat it.</summary>
    public int Best => Won ? Math.Max(bestBefore, Scored) : bestBefore;

    /// <summary>True only when this level was won with more than the best stored before it.</summary>
    public bool NewBest => Won && Scored > bestBefore;

    /// <summary>Why the level was lost; empty unless it was lost with a reason.</summary>
    public string LossReason => states?.GameState != GameState.GAME_OVER ? ""
        : end != null && end.LossReason.Length > 0 ? end.LossReason : fallbackLossReason;

    /// <summary>Counts up with every change, so views redraw their texts only when something changed.</summary>
    public int Version { get; private set; }

    private bool Won => states?.GameState == GameState.WIN;

    /// <summary>Sets the module's result line; the points stay its number (scenes that count points).</summary>
    public void Set(string line)
    {
        Line = line;
        hasValue = false;
        Changed();
    }

    /// <summary>Sets the module's result line and its number.</summary>
    public void Set(string line, int value)
    {
        Line = line;
        this.value = value;
        hasValue = true;
        Changed();
    }

    protected override void OnCreate()
    {
        bestBefore = ServiceContainer.Instance.GetSingle<ScoreService>().Best;
        Changed();
    }

    /// <summary>Heard on every state the flow sets and every change of the points (wired by the kit).</summary>
    internal void OnState(GameState state)
    {
        // The best before this level: a win raises the stored one before the window reads it.
        if (state is GameState.READY or GameState.PLAYING) bestBefore = ServiceContainer.Instance.GetSingle<ScoreService>().Best;
        Changed();
    }

    internal void Changed()
    {
        Version++;
        // Points keep their own best as they are scored; a game without points keeps its number's best on a win.
        if (NewBest && Points == 0) ServiceContainer.Instance.GetSingle<ScoreService>().Best = Scored;
        var report = Engine.Require().Report;
        report.Result = Line;
        report.Score = Value;
        report.Best = Best;
        report.NewBest = NewBest;
        report.LossReason = LossReason;
    }
}
