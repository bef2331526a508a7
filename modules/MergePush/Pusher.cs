using System.Numerics;
using Zeltor;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>A fighter: runs to the nearest active bar, pushes it, queues behind its own side and dies touching the other side.</summary>
public sealed class Pusher : Behaviour, IPoolable
{
    public const string RunningState = "Running";
    public const string PushState = "Push";
    public const string VictoryState = "Victory";
    public const string IdleState = "Idle";

    public float speed = 2f;
    public AnimatorController? animator;
    public SceneEvent onDie = new();

    private Tween moveTween;
    private bool celebrating;
    private PushBar? pushingBar;
    private RigidBody? attachedRigidbody;
    private Collider? mainCollider;
    private GameStateManager? gameStateManager;
    private Action<GameState>? stateHandler;

    /// <summary>True from the moment the fighter attaches to a bar.</summary>
    [field: RuntimeState]
    public bool Pushing { get; set; }

    public PushBar? PushingBar => pushingBar;

    public RigidBody? AttachedRigidBody => attachedRigidbody;

    public Collider? MainCollider => mainCollider;

    public bool Celebrating => celebrating;

    public Tween MoveTween => moveTween;

    protected override void OnCreate()
    {
        attachedRigidbody = GetComponent<RigidBody>();
        // The solid collider may sit on a child object (its own layer); the touch trigger is on the fighter itself.
        var colliders = GetComponentsInChildren<Collider>();
        for (int i = 0; i < colliders.Length && mainCollider == null; i++)
            if (!colliders[i].IsTrigger) mainCollider = colliders[i];
    }

    protected override void Start()
    {
        // A fighter from a pool starts while the pool warms up, long before it is sent in: it begins when rented.
        if (GetComponent<PooledCopy>() == null) Begin();
    }

    /// <summary>A pooled fighter sent into play: it forgets its last fight and runs, as a new one does when it starts.</summary>
    public void OnRent()
    {
        Pushing = false;
        celebrating = false;
        pushingBar = null;
        Begin();
    }

    public void OnReturn()
    {
        moveTween.Kill();
        moveTween = default;
        if (stateHandler != null) gameStateManager?.onChangeGameState.RemoveListener(stateHandler);
    }

    private void Begin()
    {
        gameStateManager ??= ServiceContainer.Instance.GetFromScene<GameStateManager>();
        stateHandler ??= Handler;
        gameStateManager?.onChangeGameState.AddListener(stateHandler);

        var bar = NearestActiveBar();
        // With no bar in play (all scored, or the level is over) there is nothing to run to: the fighter waits.
        if (bar == null)
        {
            Idle();
            return;
        }
        var barTransform = bar.Transform;
        float distance = Vector3.Distance(Transform.Position, barTransform.Position);
        Transform.SetParent(barTransform, true);
        Transform.LookAt(barTransform.Position);
        moveTween = Transform.TweenLocalMove(Vector3.Zero, distance / speed);
        animator?.SetState(RunningState);
    }

    protected override void OnDestroy()
    {
        moveTween.Kill();
        if (stateHandler != null) gameStateManager?.onChangeGameState.RemoveListener(stateHandler);
    }

    public void Push(PushBar pushBar)
    {
        moveTween.Kill();
        moveTween = default;
        Pushing = true;
        animator?.SetState(PushState);
        pushingBar = pushBar;
    }

    public void Celebrate()
    {
        if (celebrating) return;
        celebrating = true;
        animator?.SetState(VictoryState);
    }

    public void Idle()
    {
        if (!celebrating) animator?.SetState(IdleState);
    }

    public void Die()
    {
        moveTween.Kill();
        moveTween = default;
        Enabled = false;
        onDie.Invoke();
    }

    public void Handler(GameState state)
    {
        if (state != GameState.WIN && state != GameState.GAME_OVER) return;
        if (attachedRigidbody != null)
        {
            attachedRigidbody.DetectCollisions = false;
            var winners = LayerMask.NameToLayer(state == GameState.WIN ? "Player" : "Enemy");
            attachedRigidbody.IsKinematic = SceneObject.Layer == winners;
        }
        Idle();
        moveTween.Kill();
        moveTween = default;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Enabled || !other.IsTrigger) return;
        var body = other.AttachedRigidBody;
        var fighter = body?.GetComponent<Pusher>();
        if (fighter == null || fighter == this) return;
        if (fighter.SceneObject.Layer == SceneObject.Layer)
        {
            if (fighter.Pushing && !Pushing && fighter.pushingBar != null) fighter.pushingBar.AddPusher(this);
        }
        else
        {
            Die();
        }
    }

    private PushBar? NearestActiveBar()
    {
        PushBar? best = null;
        float bestDistance = float.PositiveInfinity;
        var position = Transform.Position;
        var bars = PushBar.All;
        for (int i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            if (!bar.active || !bar.SceneObject.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(position, bar.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = bar;
            }
        }
        return best;
    }
}
