using Zeltor.Platform;

namespace Zeltor;

/// <summary>The base of a player that dies on touching anything tagged "BadObject": it falls, the game is over, and <see cref="OnDie"/> is raised.</summary>
public abstract class GenericPlayer : Behaviour, IMortal
{
    public const string BadObjectTag = "BadObject";
    public const string FallState = "Fall";

    public AnimatorController? animatorController;

    public event Action? OnDie;

    /// <summary>Falls, sets the game over and tells the listeners; each further contact does it again.</summary>
    public virtual void Die()
    {
        animatorController?.SetState(FallState);
        var states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (states == null) Log.Error($"{this}: the scene has no GameStateManager to end the game on");
        else states.SetState(GameState.GAME_OVER);
        OnDie?.Invoke();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider != null && collision.Collider.CompareTag(BadObjectTag)) Die();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BadObjectTag)) Die();
    }
}
