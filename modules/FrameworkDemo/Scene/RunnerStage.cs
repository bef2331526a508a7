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

    protected override void OnLevelCreated()
    {
        died = Died;
        if (runner != null) runner.OnDie += died;
    }

    protected override void OnDestroy()
    {
        if (runner != null && died != null) runner.OnDie -= died;
    }

    private void Died()
    {
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
    }
}
