using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>
/// The rigid-body world of one engine: bodies, colliders, triggers, contacts, joints, queries, layers and gravity.
/// It steps once per physics step on one thread in the deterministic solve mode, so equal inputs give equal runs.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Engine engine;
    private readonly CollisionMatrix matrix = new();
    private readonly HashSet<long> ignoredPairs = new();
    private readonly Dictionary<(ulong, ulong), int> jointedBodies = new();
    private readonly List<PhysicsBody> rigidBodies = new();
    private readonly List<PhysicsBody> movingBodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> pendingAttach = new();
    private readonly List<PhysicsBody> pendingRebuild = new();
    private readonly List<PhysicsBody> pendingRemoval = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly List<Jitter2.Collision.Shapes.RigidBodyShape> shapeScratch = new();
    private readonly List<Arbiter> arbiterScratch = new();
    private readonly List<IStepHook> stepHooks = new();
    private readonly List<Transform> movedStatics = new();
    private readonly TriggerTracker triggers;
    private readonly ContactTracker contacts;
    private int nextColliderId;
    private bool structureDirty;
    private bool orderDirty;
    private bool refilterPending;
    private float dampingDt;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(Engine engine)
    {
        PhysicsCodeWarmup.Run();
        ColliderPair.Prepare();
        this.engine = engine;
        Jitter = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 1,
            AllowDeactivation = true,
            Gravity = JVector.Zero,
        };
        Jitter.BroadPhaseFilter = new ContactFilter(this);
        Jitter.NarrowPhaseFilter = new MaterialCombine(Jitter);
        triggers = new TriggerTracker(this);
        contacts = new ContactTracker(this);
        InitQueries();
        engine.AddSystem(new InterpolationSystem(this));
    }

    internal World Jitter { get; }

    internal Engine Engine => engine;

    /// <summary>
    /// Acceleration of every body that uses gravity (default (0, -9.81, 0)). The world applies it itself before each
    /// step: the library's own gravity reaches a body one step after it was created, woken or switched on.
    /// </summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!MathX.IsFinite(value)) throw new ArgumentException("gravity must be finite", nameof(value));
            gravity = value;
        }
    }

    /// <summary>Whether queries report trigger colliders when they do not say (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Physics steps taken by this world.</summary>
    public long StepCount { get; private set; }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the enabled solid colliders that belong to no body.</summary>
    public void GetStaticColliders(List<Collider> results)
    {
        SyncStructure();
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Body is { IsStatic: true } && !c.IsTrigger) results.Add(c);
        }
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f) || Jitter.IsDisposed) return;
        BeforeStep(dt);
        // A world with nothing in it has nothing to solve; the library's step still costs tens of microseconds.
        if (colliders.Count > 0 || rigidBodies.Count > 0) Jitter.Step(dt, multiThread: false);
        StepCount++;
        AfterStep(dt);
        triggers.Update(colliders);
        contacts.Update(movingBodies);
    }

    public void Dispose()
    {
        triggers.Clear();
        contacts.Clear();
        if (!Jitter.IsDisposed) Jitter.Dispose();
    }
}
