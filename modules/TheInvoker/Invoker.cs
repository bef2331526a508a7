using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// The summoner: walks straight ahead along world forward, throws a minion at the point of the world under each tap,
/// and stops while enemies hold it; held for <see cref="lifeTime"/> seconds, it dies.
/// </summary>
public sealed class Invoker : Behaviour
{
    public const string BadObjectTag = "BadObject";
    public const string WalkingState = "Walking";
    public const string IdleState = "Idle";
    public const string AgonyState = "Agony";
    public const string ThrowState = "Throw";

    /// <summary>The animator layer the throw plays on, over the walk.</summary>
    public const int ThrowLayer = 1;

    /// <summary>A tap aims at what lies at most this far from the camera.</summary>
    public const float MaxThrowDistance = 100f;

    public float speed = 10f;
    public AnimatorController? animatorController;
    public Transform? throwPoint;
    public float throwForce = 10f;
    public Minion? minionPrefab;

    /// <summary>Where thrown minions come from and go back to; without one, each throw makes a new minion.</summary>
    public MinionPool? minionPool;

    public float timeToThrow = 0.3f;
    public float lifeTime = 1f;
    public SceneEvent onThrow = new();
    public SceneEvent onDie = new();

    private readonly List<Enemy> attackers = new();
    private float fightingTime;
    private CharacterController? characterController;
    private Sequence throwSeq;
    private Vector3 pendingPoint;
    private bool dead;
    private int enabledFrame = -1;
    private GameStateManager? states;
    private Action<GameState>? stateHandler;
    private Action? release;
    private Action? attackerDied;

    public IReadOnlyList<Enemy> Attackers => attackers;

    public float FightingTime => fightingTime;

    public bool Dead => dead;

    /// <summary>True while a tap's minion is still to be released.</summary>
    public bool ThrowPending => throwSeq.IsActive;

    protected override void OnCreate()
    {
        release = Release;
        attackerDied = DropDeadAttackers;
        stateHandler = GameStateManagerHandler;
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(stateHandler);
        characterController = GetComponent<CharacterController>();
        var animator = animatorController?.Animator;
        if (animator != null && animator.LayerCount > ThrowLayer) animator.SetLayerWeight(ThrowLayer, 1f);
        if (states != null) Enabled = states.GameState == GameState.PLAYING;
    }

    protected override void OnDestroy()
    {
        if (stateHandler != null) states?.onChangeGameState.RemoveListener(stateHandler);
        throwSeq.Kill();
    }

    /// <summary>The summoner is on exactly while the game is being played: it neither walks nor reads taps otherwise.</summary>
    public void GameStateManagerHandler(GameState state) => Enabled = state == GameState.PLAYING && !dead;

    protected override void OnEnable()
    {
        enabledFrame = Time.FrameCount;
        // A throw that a pause held back goes on.
        if (throwSeq.IsActive) throwSeq.Play();
    }

    protected override void OnDisable()
    {
        if (throwSeq.IsActive) throwSeq.Pause();
    }

    protected override void FixedUpdate()
    {
        if (attackers.Count == 0 && characterController != null)
            characterController.Move(MathX.Forward * (speed * Time.FixedDeltaTime));
    }

    protected override void Update()
    {
        // The tap that started the level (or resumed it) is not a throw.
        if (Input.GetPointerDown() && !Input.PointerOverUI && Time.FrameCount != enabledFrame) Throw(Input.PointerPosition);
        if (attackers.Count == 0)
        {
            fightingTime = 0f;
            bool moving = characterController != null && characterController.Velocity != Vector3.Zero;
            animatorController?.SetState(moving ? WalkingState : IdleState);
            return;
        }
        animatorController?.SetState(AgonyState);
        fightingTime += Time.DeltaTime;
        if (fightingTime >= lifeTime) Die();
    }

    /// <summary>Throws a minion at the point of the world under <paramref name="mousePosition"/>; a tap at nothing throws nothing.</summary>
    public void Throw(Vector2 mousePosition)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(mousePosition);
        // The summoner does not aim at itself.
        int mask = ~(1 << SceneObject.Layer);
        if (!Physics.Raycast(ray, out var hit, MaxThrowDistance, mask, QueryTriggerInteraction.Ignore)) return;
        if (throwSeq.IsActive) throwSeq.Complete();
        animatorController?.Animator?.Play(ThrowState, ThrowLayer, 0f);
        pendingPoint = hit.Point;
        throwSeq = Tween.Sequence().Append(Tween.DelayedCall(timeToThrow, release!, ignoreTimeScale: true));
        throwSeq.SetOwner(this);
    }

    private void Release()
    {
        var from = throwPoint != null ? throwPoint.Position : Transform.Position;
        var minion = Spawn(from);
        if (minion == null) return;
        minion.FlyTo(pendingPoint, throwForce);
        onThrow.Invoke();
    }

    private Minion? Spawn(Vector3 position)
    {
        if (minionPool != null) return minionPool.Rent(position, Transform.Rotation);
        if (minionPrefab == null) return null;
        return Instantiate(minionPrefab, position, Transform.Rotation);
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var other = hit.Collider;
        if (other == null || !other.CompareTag(BadObjectTag)) return;
        var enemy = other.GetComponent<Enemy>();
        // A fallen enemy holds no one; one already holding the summoner is counted once.
        if (enemy == null || enemy.Died || attackers.Contains(enemy)) return;
        enemy.FakeFight();
        attackers.Add(enemy);
        enemy.onDie.AddListener(attackerDied!);
    }

    /// <summary>The summoner dies once: it stops and raises <see cref="onDie"/>.</summary>
    public void Die()
    {
        if (dead) return;
        dead = true;
        Enabled = false;
        onDie.Invoke();
    }

    private void DropDeadAttackers()
    {
        for (int i = attackers.Count - 1; i >= 0; i--)
        {
            if (!attackers[i].Died) continue;
            attackers[i].onDie.RemoveListener(attackerDied!);
            attackers.RemoveAt(i);
        }
    }
}
