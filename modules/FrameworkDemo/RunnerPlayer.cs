using Zeltor.Platform;

namespace Zeltor.FrameworkDemo;

/// <summary>The runner: dies on a "BadObject" like every framework player, runs while the level plays, and stops (cheering on a win) when it ends.</summary>
public sealed class RunnerPlayer : GenericPlayer
{
    public const string VictoryState = "Victory";

    public PlayerMovementController? movement;

    private GameStateManager? states;
    private bool dead;

    protected override void Start()
    {
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(OnState);
        animatorController?.SetState(AnimatorController.Idle);
    }

    protected override void OnDestroy() => states?.onChangeGameState.RemoveListener(OnState);

    /// <summary>Dies once: the first block ends the run, the ones it slides into while falling do not.</summary>
    public override void Die()
    {
        if (dead) return;
        dead = true;
        base.Die();
    }

    private void OnState(GameState state)
    {
        switch (state)
        {
            case GameState.PLAYING when !dead:
                animatorController?.SetState(AnimatorController.Running);
                break;
            case GameState.WIN:
                animatorController?.SetState(VictoryState);
                if (movement != null) movement.TurnOn = false;
                break;
            case GameState.GAME_OVER:
                if (movement != null) movement.TurnOn = false;
                break;
        }
    }
}
