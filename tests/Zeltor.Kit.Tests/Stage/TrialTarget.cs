namespace Zeltor.Kit.Tests.Stage;

/// <summary>Space while playing: a hit on the first two levels, a miss after them.</summary>
public sealed class TrialTarget : Behaviour
{
    public GameStateManager? states;
    public SceneEvent onHit = new();
    public SceneEvent onMiss = new();

    protected override void Update()
    {
        if (states?.GameState != GameState.PLAYING || !Input.GetKeyDown(Key.Space)) return;
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel <= 2) onHit.Invoke();
        else onMiss.Invoke();
    }
}
