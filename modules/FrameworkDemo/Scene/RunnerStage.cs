using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FrameworkDemo;

/// <summary>
/// The runner's feedback: a thud and a heavy pulse when it hits a block. The run ends through the framework's own
/// player (a block sets the game over) and the finish line the scene declares as the win.
/// </summary>
public sealed class RunnerStage : KitStage
{
    public RunnerPlayer? runner;

    private Action? died;

    /// <summary>Why the run is lost: the framework's player ends it on a block without a reason of its own.</summary>
    public const string BlockReason = "You ran into a red block";

    protected override void OnLevelCreated()
    {
        Result.fallbackLossReason = BlockReason;
        died = Died;
        if (runner != null) runner.OnDie += died;
    }

    protected override void OnDestroy()
    {
        if (runner != null && died != null) runner.OnDie -= died;
    }

    protected override void OnWon() => SetResult($"{Coins} coins x{Score.Multipler}");

    protected override void OnLost(string reason) => SetResult($"{Coins} coins collected");

    private int Coins => Score.Current / RunnerScene.CoinPoints;

    private void Died()
    {
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
    }
}
