using Zeltor.Platform;

namespace Zeltor;

/// <summary>Counts this level's points; on a win hands the level total (points times multiplier) to the stored score.</summary>
public class ScoreManager : Behaviour
{
    public IntEvent onChange = new();

    /// <summary>The multiplier set by the last multiplier zone passed; 0 until one is.</summary>
    public int multipler;

    private ScoreService scoreService = null!;
    private GameStateManager? gameStateManager;

    /// <summary>Points of this level.</summary>
    public int Current { get; set; }

    /// <summary>The multiplier shown to the player: at least 1.</summary>
    public int Multipler
    {
        get => Math.Max(multipler, 1);
        set => multipler = value;
    }

    /// <summary>The level total. A level won without passing a multiplier zone counts its points once.</summary>
    public int Total => SaturatingMultiply(Multipler, Current);

    public int Best => scoreService.Best;

    protected override void OnCreate() => scoreService = ServiceContainer.Instance.GetSingle<ScoreService>();

    protected override void Start()
    {
        gameStateManager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        gameStateManager?.onChangeGameState.AddListener(OnChangeGameState);
    }

    /// <summary>Adds points; negative amounts are ignored.</summary>
    public void Add(int value)
    {
        if (value < 0) return;
        Current = (int)Math.Min((long)Current + value, int.MaxValue);
        Engine.Require().Report.Score = Current;
        onChange.Invoke(Current);
    }

    protected override void OnDestroy()
    {
        gameStateManager?.onChangeGameState.RemoveListener(OnChangeGameState);
        scoreService.Score = 0;
    }

    private void OnChangeGameState(GameState state)
    {
        if (state == GameState.WIN) scoreService.Score = Total;
    }

    private static int SaturatingMultiply(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
