using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// An enemy of the summoner: chases what it senses within its range, loses life while minions fight it, holds the
/// summoner when it reaches it, and dies when its life is drained or a flying or tumbling minion strikes it.
/// </summary>
public sealed class Enemy : Behaviour
{
    public const string BadObjectTag = "BadObject";
    public const string RunningState = "Running";
    public const string IdleState = "Idle";
    public const string FightState = "Fight";

    public float range = 10f;
    public float moveSpeed = 2f;
    public float lifeTime = 1f;
    public AnimatorController? animatorController;
    public int targetLayerMask;
    public SceneEvent onDie = new();

    private readonly List<Minion> fighters = new();
    private readonly Collider[] sensed = new Collider[8];
    private bool died;
    private bool fighter;
    private GameStateManager? states;
    private Action<GameState>? stateHandler;
    private Action? fighterDied;

    public bool Died => died;

    /// <summary>True while the enemy holds the summoner.</summary>
    public bool Fighter => fighter;

    public IReadOnlyList<Minion> Fighters => fighters;

    public bool IsFighting => fighters.Count > 0 || fighter;

    protected override void OnCreate()
    {
        fighterDied = DropDeadFighters;
        stateHandler = GameStateManagerHandler;
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(stateHandler);
    }

    protected override void OnDestroy()
    {
        if (stateHandler != null) states?.onChangeGameState.RemoveListener(stateHandler);
    }

    private void GameStateManagerHandler(GameState state)
    {
        if (state is not (GameState.WIN or GameState.GAME_OVER)) return;
        if (!fighter) animatorController?.SetState(IdleState);
        Enabled = false;
    }

    protected override void Update()
    {
        // Nobody walks or fights outside play (the ready screen, a pause).
        if (died || (states != null && states.GameState != GameState.PLAYING)) return;
        if (IsFighting)
        {
            lifeTime -= Time.DeltaTime * fighters.Count;
            if (lifeTime <= 0f) Die();
            return;
        }
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, range, sensed, targetLayerMask);
        if (found == 0)
        {
            animatorController?.SetState(IdleState);
            return;
        }
        var to = sensed[0].Transform.Position;
        var flat = to - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(flat);
        animatorController?.SetState(RunningState);
        Transform.Position = MathX.MoveTowards(Transform.Position, to, moveSpeed * Time.DeltaTime);
        Array.Clear(sensed, 0, found);
    }

    /// <summary>A minion starts fighting this enemy; it drains the enemy's life until it dies.</summary>
    public void Fight(Minion minion)
    {
        if (died || fighters.Contains(minion)) return;
        var flat = minion.Transform.Position - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(flat);
        animatorController?.SetState(FightState);
        fighters.Add(minion);
        minion.onDie.AddListener(fighterDied!);
    }

    /// <summary>The enemy holds the summoner: it fights, but loses no life for it.</summary>
    public void FakeFight()
    {
        if (died) return;
        fighter = true;
        animatorController?.SetState(FightState);
    }

    /// <summary>Dies once: a second call (another blow, another drained frame) changes nothing and raises nothing.</summary>
    public void Die()
    {
        if (died) return;
        var animator = animatorController?.Animator;
        if (animator != null) animator.ApplyRootMotion = true;
        Enabled = false;
        died = true;
        onDie.Invoke();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var minion = collision.Collider?.GetComponentInParent<Minion>();
        if (minion != null && minion.IsFlying) Die();
    }

    // A minion's death takes it out of the fight; the handler is shared by all fighters, so it drops every dead one.
    private void DropDeadFighters()
    {
        for (int i = fighters.Count - 1; i >= 0; i--)
            if (fighters[i].Dead) fighters.RemoveAt(i);
    }
}
