using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>The finish gate's trigger: the thief (or the car he rides) passing it during play raises <see cref="onCrossed"/>, once.</summary>
public sealed class FinishLine : Behaviour
{
    public SceneEvent onCrossed = new();
    public PlayerCarController? player;

    private GameStateManager? states;
    private bool crossed;

    public bool Crossed => crossed;

    protected override void Start() => states = ServiceContainer.Instance.GetFromScene<GameStateManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (crossed || states == null || states.GameState != GameState.PLAYING) return;
        var body = other.AttachedRigidBody;
        if (body == null) return;
        bool thief = body.GetComponentInParent<Thief>() is { Dead: false };
        bool car = player != null && player.currentCar != null && player.currentCar.Body == body;
        if (!thief && !car) return;
        crossed = true;
        onCrossed.Invoke();
    }
}
