using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// A thrown minion: it flies to the tapped point, tumbles as a ragdoll when a body part hits something, stands up
/// once it has come to rest, runs to the nearest enemy within <see cref="SearchRadius"/> and fights it until its own
/// life runs out. A flying or tumbling minion that strikes an enemy kills it.
/// </summary>
public sealed partial class Minion : Behaviour, IPoolable
{
    /// <summary>How far a minion that has stood up looks for an enemy.</summary>
    public const float SearchRadius = 10f;

    /// <summary>How high above the resting hips the minion's root is put when it stands up.</summary>
    public const float StandUpLift = 0.5f;

    public float lifeTime = 1f;
    public float moveSpeed = 10f;
    public RigidBody? hips;
    public MinionAnimatorController? animatorController;
    public int enemyLayer;
    public Transform? footController;
    public float sleepThreshold = 0.5f;
    public SceneEvent onDie = new();
    public SceneEvent onStartFight = new();
    public SceneEvent onWinFight = new();

    private readonly Collider[] colliderResult = new Collider[5];
    private readonly Dictionary<RigidBody, PartSet> parts = new();
    private readonly List<Enemy> metEnemies = new();
    private State state;
    private RigidBody[] rbs = [];
    private RigidBody? mainRB;
    private Vector3 hipsInitialPosition;
    private Transform? target;
    private Enemy? targetEnemy;
    private Vector3 flyToPosition;
    private float flyForce;
    private float lifeTimeSetting;
    private bool dead;
    private GameStateManager? states;
    private Action? standUpHandler;
    private Action? winFightHandler;
    private Action? partCollides;

    /// <summary>True while the minion is in the air or tumbling: then it kills the enemy it strikes.</summary>
    public bool IsFlying => state is State.Flying or State.Ragdool;

    public State CurrentState => state;

    public Transform? Target => target;

    /// <summary>True once <see cref="Die"/> has run (until the minion is thrown again).</summary>
    public bool Dead => dead;

    /// <summary>Seconds of fighting left.</summary>
    public float LifeLeft => lifeTime;

    public RigidBody? MainBody => mainRB;

    protected override void OnCreate()
    {
        standUpHandler = OnStandUpHandler;
        winFightHandler = RaiseWinFight;
        partCollides = OnPartCollides;
        lifeTimeSetting = lifeTime;
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();

        mainRB = GetComponent<RigidBody>();
        rbs = GetComponentsInChildren<RigidBody>(includeInactive: true);
        var animator = animatorController?.Animator;
        if (animator != null) animator.Enabled = false;
        if (animatorController != null) animatorController.OnStandUp += standUpHandler;

        if (mainRB != null) mainRB.IsKinematic = true;
        if (hips != null)
        {
            hips.WakeUp();
            hipsInitialPosition = hips.Transform.LocalPosition;
            hips.SleepThreshold = sleepThreshold;
        }
        ActiveRagDoll(true);

        for (int i = 0; i < rbs.Length; i++)
        {
            var rb = rbs[i];
            if (rb == mainRB) continue;
            var part = rb.SceneObject.GetComponent<BodyPart>() ?? rb.SceneObject.AddComponent<BodyPart>();
            parts[rb] = new PartSet { localPos = rb.Transform.LocalPosition, localRot = rb.Transform.LocalRotation };
            part.OnCollides += partCollides;
        }
    }

    protected override void OnDestroy()
    {
        if (animatorController != null && standUpHandler != null) animatorController.OnStandUp -= standUpHandler;
        ForgetEnemies();
    }

    // The first blow of a body part ends the flight: the minion falls as a ragdoll.
    private void OnPartCollides()
    {
        if (state != State.Flying || hips == null) return;
        state = State.Ragdool;
        hips.IsKinematic = false;
        hips.AddForce(Physics.Gravity, ForceMode.VelocityChange);
    }

    /// <summary>Every body becomes kinematic exactly when <paramref name="status"/> is false; the root's body stays kinematic either way.</summary>
    public void ActiveRagDoll(bool status)
    {
        for (int i = 0; i < rbs.Length; i++) rbs[i].IsKinematic = !status;
        if (mainRB != null) mainRB.IsKinematic = true;
    }

    /// <summary>Sends the minion through the air to <paramref name="position"/> at <paramref name="force"/> units per second.</summary>
    public void FlyTo(Vector3 position, float force)
    {
        if (hips != null) hips.IsKinematic = true;
        flyToPosition = position;
        flyForce = force;
        state = State.Flying;
    }

    /// <summary>Adds <paramref name="force"/> to the hips as a velocity change.</summary>
    public void Throw(Vector3 force) => hips?.AddForce(force, ForceMode.VelocityChange);

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        switch (state)
        {
            case State.Running:
                if (target == null || !Playing()) break;
                // Both ends in world space: the target may sit under another parent than the minion.
                var to = target.Position;
                LookFlat(to);
                Transform.Position = MathX.MoveTowards(Transform.Position, to, moveSpeed * dt);
                break;
            case State.Flying:
                if (hips == null) break;
                hips.MovePosition(MathX.MoveTowards(hips.Position, flyToPosition, flyForce * dt));
                break;
            case State.Fighting:
                lifeTime -= dt;
                if (lifeTime <= 0f) Die();
                break;
        }
    }

    protected override void Update()
    {
        if (hips == null || hips.IsKinematic || state != State.Ragdool) return;
        if (hips.Velocity.LengthSquared() <= sleepThreshold * sleepThreshold) StandUp();
    }

    /// <summary>Puts the minion back on its feet where its hips came to rest and lets the animation take over.</summary>
    public void StandUp()
    {
        FixPosition();
        ActiveRagDoll(false);
        ActiveAnimaton();
    }

    /// <summary>Restores the body parts' resting pose and moves the root to where the hips lie.</summary>
    public void FixPosition()
    {
        // Where the hips came to rest, read before the pose is restored around the root's old place.
        var rest = hips != null ? hips.Position : Transform.Position;
        RestorePose();
        Transform.Position = rest + new Vector3(0f, StandUpLift, 0f);
        if (hips != null) hips.Transform.LocalPosition = hipsInitialPosition;
    }

    /// <summary>Switches the animator back on and looks for an enemy.</summary>
    public void ActiveAnimaton()
    {
        var animator = animatorController?.Animator;
        if (animator != null) animator.Enabled = true;
        animatorController?.SetState(MinionAnimatorController.StandUpState);
        OnStandUpHandler();
    }

    /// <summary>Looks for the nearest enemy within <see cref="SearchRadius"/> and runs to it; with none near, stays idle.</summary>
    public void OnStandUpHandler()
    {
        // A spent minion waiting in its pool does not answer its old target's death.
        if (dead || !SceneObject.ActiveInHierarchy) return;
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, SearchRadius, colliderResult, enemyLayer);
        state = State.Idle;
        if (hips != null) hips.IsKinematic = true;
        Enemy? nearest = null;
        float best = float.MaxValue;
        var here = Transform.Position;
        for (int i = 0; i < found; i++)
        {
            var c = colliderResult[i];
            colliderResult[i] = null!;
            if (IsNullOrDestroyed(c)) continue;
            var enemy = c.GetComponent<Enemy>();
            // A fallen enemy is no longer there to fight.
            if (enemy == null || enemy.Died) continue;
            float d = Vector3.DistanceSquared(c.Transform.Position, here);
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        if (nearest == null)
        {
            // A minion whose target fell stops running on the spot.
            if (animatorController != null && animatorController.CurrentStateName == MinionAnimatorController.RunningState)
                animatorController.SetState(MinionAnimatorController.IdleState);
            return;
        }
        if (mainRB != null) mainRB.IsKinematic = false;
        state = State.Running;
        LookFlat(nearest.Transform.Position);
        ListenToTarget(nearest);
        animatorController?.SetState(MinionAnimatorController.RunningState);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (state == State.Ragdool || dead) return;
        if ((enemyLayer & (1 << other.SceneObject.Layer)) == 0) return;
        var enemy = other.GetComponent<Enemy>();
        if (enemy == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, enemy.Transform.Position.Y, p.Z);
        enemy.Fight(this);
        ListenToTarget(null);
        if (!metEnemies.Contains(enemy))
        {
            metEnemies.Add(enemy);
            enemy.onDie.AddListener(winFightHandler!);
        }
        Fight(enemy.Transform);
    }

    /// <summary>Starts fighting <paramref name="other"/>.</summary>
    public void Fight(Transform other)
    {
        target = other;
        state = State.Fighting;
        animatorController?.SetState(MinionAnimatorController.FightState);
        LookFlat(other.Position);
        onStartFight.Invoke();
    }

    public void Die()
    {
        if (dead) return;
        dead = true;
        Enabled = false;
        onDie.Invoke();
    }

    /// <summary>
    /// Readies a minion that was thrown before for another throw: resting pose, ragdoll on, full life, no target,
    /// no ties to the enemies of its last life.
    /// </summary>
    public void Revive()
    {
        ForgetEnemies();
        onDie.RemoveAllListeners();
        RestorePose();
        if (hips != null) hips.Transform.LocalPosition = hipsInitialPosition;
        if (animatorController != null)
        {
            // A name other than the stand-up's, so the next stand-up plays from its start.
            animatorController.SetState(MinionAnimatorController.IdleState);
            if (animatorController.Animator != null) animatorController.Animator.Enabled = false;
        }
        ActiveRagDoll(true);
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].Velocity = Vector3.Zero;
            rbs[i].AngularVelocity = Vector3.Zero;
        }
        lifeTime = lifeTimeSetting;
        state = State.Idle;
        target = null;
        dead = false;
        Enabled = true;
    }

    /// <summary>Out of the pool for a new throw.</summary>
    public void OnRent() => Revive();

    /// <summary>Back to the pool: no more ties to the enemies of this life.</summary>
    public void OnReturn() => ForgetEnemies();

    private void RestorePose()
    {
        foreach (var (rb, set) in parts) rb.Transform.SetLocalPositionAndRotation(set.localPos, set.localRot);
    }

    private void ListenToTarget(Enemy? enemy)
    {
        if (targetEnemy != null) targetEnemy.onDie.RemoveListener(standUpHandler!);
        targetEnemy = enemy;
        if (enemy == null) return;
        target = enemy.Transform;
        enemy.onDie.AddListener(standUpHandler!);
    }

    private void ForgetEnemies()
    {
        ListenToTarget(null);
        for (int i = 0; i < metEnemies.Count; i++) metEnemies[i].onDie.RemoveListener(winFightHandler!);
        metEnemies.Clear();
    }

    private void RaiseWinFight() => onWinFight.Invoke();

    private bool Playing() => states == null || states.GameState == GameState.PLAYING;

    private void LookFlat(Vector3 point)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(flat);
    }
}
