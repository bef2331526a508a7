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
    private readonly TriggerTracker triggers;
    private readonly ContactTracker contacts;
    private readonly Action<SceneObject> onLayerChanged;
    private int nextColliderId;
    private bool structureDirty;
    private bool orderDirty;
    private bool refilterPending;
    private float dampingDt;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Jitter = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 1,
            AllowDeactivation = true,
        };
        Jitter.BroadPhaseFilter = new ContactFilter(this);
        triggers = new TriggerTracker(this);
        contacts = new ContactTracker(this);
        onLayerChanged = OnLayerChanged;
        SceneObject.LayerChanged += onLayerChanged;
        InitQueries();
        engine.AddSystem(new InterpolationSystem(this));
    }

    internal World Jitter { get; }

    internal Engine Engine => engine;

    /// <summary>Acceleration of every body that uses gravity (default (0, -9.81, 0)).</summary>
    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set
        {
            if (!MathX.IsFinite(value)) throw new ArgumentException("gravity must be finite", nameof(value));
            Jitter.Gravity = value;
        }
    }

    /// <summary>Whether queries report trigger colliders when they do not say (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Physics steps taken by this world.</summary>
    public long StepCount { get; private set; }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or collide again); touching bodies let go at the next step.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (matrix.Collides(a, b) != ignore) return;
        matrix.Set(a, b, !ignore);
        Refilter();
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return !matrix.Collides(a, b);
    }

    /// <summary>Makes two colliders pass through each other (or collide again); if they touch, they let go at the next step.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        EnsureId(a);
        EnsureId(b);
        long key = ColliderPair.KeyOf(a, b);
        bool changed = ignore ? ignoredPairs.Add(key) : ignoredPairs.Remove(key);
        if (changed) Refilter();
    }

    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a.Id != 0 && b.Id != 0 && ignoredPairs.Contains(ColliderPair.KeyOf(a, b));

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

    // ---- registration -------------------------------------------------------------------------

    internal void AddBody(RigidBody rb)
    {
        if (rb.Physics != null) return;
        var t = rb.Transform;
        var jb = Jitter.CreateRigidBody();
        jb.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.Position = t.Position;
        jb.Orientation = t.Rotation;
        var pb = new PhysicsBody(BodyKind.Rigid, jb, t, rb, null) { Depth = DepthOf(t) };
        rb.Physics = pb;
        rb.ApplySettings();
        jb.Damping = rb.DampingFor(engine.Time.FixedDeltaTime);
        jb.SetMassInertia(rb.Mass);
        rb.PreviousPosition = t.Position;
        rb.PreviousRotation = t.Rotation;
        rigidBodies.Add(pb);
        movingBodies.Add(pb);
        orderDirty = true;
        ReattachBelow(t);
        MarkRebuild(pb);
    }

    internal void RemoveBody(RigidBody rb)
    {
        var pb = rb.Physics;
        if (pb == null) return;
        rb.Physics = null;
        rigidBodies.Remove(pb);
        movingBodies.Remove(pb);
        RetireBody(pb);
        for (int i = pb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = pb.Colliders[i];
            ForgetShapes(c);
            c.Body = null;
            QueueAttach(c);
        }
        pb.Colliders.Clear();
    }

    internal void AddCollider(Collider c)
    {
        EnsureId(c);
        if (c.Registered) return;
        c.Registered = true;
        c.CachedLayer = c.SceneObject.Layer;
        colliders.Add(c);
        QueueAttach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        Leave(c);
        if (c.StaticBody != null)
        {
            RetireBody(c.StaticBody);
            c.StaticBody = null;
        }
    }

    internal void MarkShapeChanged(Collider c)
    {
        if (c.Body != null) MarkRebuild(c.Body);
        else QueueAttach(c);
    }

    internal void MarkBodyDirty(RigidBody rb)
    {
        if (rb.Physics != null) MarkRebuild(rb.Physics);
    }

    /// <summary>Re-checks at the next sync which pairs may touch; contacts the filters now reject are dropped.</summary>
    internal void Refilter()
    {
        refilterPending = true;
        structureDirty = true;
    }

    internal void ApplyDamping(RigidBody rb)
    {
        if (rb.Physics != null) rb.Physics.Body.Damping = rb.DampingFor(engine.Time.FixedDeltaTime);
    }

    internal void Wake(PhysicsBody pb) => pb.Body.SetActivationState(true);

    internal void Sleep(PhysicsBody pb)
    {
        if (pb.Body.Island != null) Jitter.ForceSleepIsland(pb.Body.Island);
    }

    internal void TeleportToTransform(RigidBody rb)
    {
        var pb = rb.Physics;
        if (pb == null) return;
        var t = pb.Owner;
        var rot = t.Rotation;
        Place(pb, pb.BodyFromOrigin(t.Position, rot), rot);
        pb.SeenVersion = t.Version;
        Wake(pb);
    }

    /// <summary>
    /// Puts a body at a new pose. An awake kinematic body (a child carried by a moving parent) that stays inside its
    /// broad-phase box skips the library's setters, which rebuild its tree leaf and its candidate pairs on every call.
    /// </summary>
    private void Place(PhysicsBody pb, Vector3 position, Quaternion rotation)
    {
        var jb = pb.Body;
        if (jb.MotionType != MotionType.Kinematic || !jb.IsActive || jb.EnableCcd)
        {
            jb.Position = position;
            jb.Orientation = rotation;
            return;
        }
        ref var data = ref jb.Data;
        data.Position = position;
        data.Orientation = rotation;
        jb.ClearContactCache();
        var tree = Jitter.DynamicTree;
        var shapes = jb.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            shape.UpdateWorldBoundingBox();
            if (!tree.Nodes[((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
        }
    }

    internal void AddStepHook(IStepHook hook)
    {
        if (!stepHooks.Contains(hook)) stepHooks.Add(hook);
    }

    internal void RemoveStepHook(IStepHook hook) => stepHooks.Remove(hook);

    internal void AddMovingBody(PhysicsBody pb) => movingBodies.Add(pb);

    internal void RemoveMovingBody(PhysicsBody pb)
    {
        movingBodies.Remove(pb);
        RetireBody(pb);
    }

    // ---- structure ----------------------------------------------------------------------------

    private void EnsureId(Collider c)
    {
        if (c.Id == 0) c.Id = ++nextColliderId;
    }

    private void QueueAttach(Collider c)
    {
        pendingAttach.Add(c);
        structureDirty = true;
    }

    private void MarkRebuild(PhysicsBody pb)
    {
        if (pb.ShapesDirty && pendingRebuild.Contains(pb)) return;
        pb.ShapesDirty = true;
        pendingRebuild.Add(pb);
        structureDirty = true;
    }

    private void RetireBody(PhysicsBody pb)
    {
        if (!pb.InWorld) return;
        pb.InWorld = false;
        pendingRemoval.Add(pb);
        structureDirty = true;
    }

    private void ReattachBelow(Transform t)
    {
        var list = new List<Collider>();
        t.SceneObject.GetComponentsInChildren(list);
        foreach (var c in list)
            if (c.Registered) QueueAttach(c);
    }

    /// <summary>Brings the library's world in line with the scene's colliders and bodies; cheap when nothing changed.</summary>
    internal void SyncStructure()
    {
        if (!structureDirty) return;
        structureDirty = false;
        for (int i = 0; i < pendingAttach.Count; i++)
        {
            var c = pendingAttach[i];
            if (c.Registered) Attach(c);
        }
        pendingAttach.Clear();
        for (int i = 0; i < pendingRebuild.Count; i++)
        {
            var pb = pendingRebuild[i];
            if (pb.InWorld && pb.ShapesDirty) Rebuild(pb);
        }
        pendingRebuild.Clear();
        for (int i = 0; i < pendingRemoval.Count; i++) Jitter.Remove(pendingRemoval[i].Body);
        pendingRemoval.Clear();
        if (orderDirty)
        {
            orderDirty = false;
            SortByDepth(rigidBodies);
        }
        if (refilterPending)
        {
            refilterPending = false;
            DropRejectedContacts();
        }
    }

    private void Attach(Collider c)
    {
        var target = BodyFor(c);
        if (c.Body != target)
        {
            Leave(c);
            c.Body = target;
            if (target != null) InsertById(target.Colliders, c);
        }
        if (c.StaticBody != null && c.StaticBody != target)
        {
            RetireBody(c.StaticBody);
            c.StaticBody = null;
        }
        if (target != null) MarkRebuild(target);
        c.CachedParent = c.Transform.Parent;
    }

    private PhysicsBody? BodyFor(Collider c)
    {
        if (c is CharacterController cc) return cc.Controller;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<RigidBody>();
            if (rb?.Physics != null) return rb.Physics;
        }
        if (!c.HasShapes) return null;
        if (c.StaticBody is { InWorld: true }) return c.StaticBody;
        var jb = Jitter.CreateRigidBody();
        jb.MotionType = MotionType.Static;
        c.StaticBody = new PhysicsBody(BodyKind.Static, jb, c.Transform, null, c);
        return c.StaticBody;
    }

    private void Leave(Collider c)
    {
        var old = c.Body;
        if (old == null) return;
        old.Colliders.Remove(c);
        ForgetShapes(c);
        c.Body = null;
        if (old.InWorld && old != c.StaticBody) MarkRebuild(old);
    }

    private void ForgetShapes(Collider c)
    {
        for (int i = 0; i < c.Shapes.Count; i++) shapeOwners.Remove(c.Shapes[i].ShapeId);
        c.Shapes.Clear();
    }

    private static void InsertById(List<Collider> list, Collider c)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > c.Id) i--;
        list.Insert(i, c);
    }

    private void Rebuild(PhysicsBody pb)
    {
        pb.ShapesDirty = false;
        var jb = pb.Body;
        if (jb.Shapes.Count > 0) jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        var owner = pb.Owner;
        var ownerPos = owner.Position;
        // A controller's capsule stays upright whatever its object's rotation.
        var ownerRot = pb.Kind == BodyKind.Controller ? Quaternion.Identity : owner.Rotation;
        var inv = Quaternion.Conjugate(ownerRot);

        var com = Vector3.Zero;
        if (pb.Kind == BodyKind.Rigid)
        {
            float volume = 0f;
            foreach (var c in pb.Colliders)
            {
                if (c.IsTrigger || !c.HasShapes) continue;
                RelativePose(c, ownerPos, inv, out var p, out var q);
                var scale = c.Transform.LossyScale;
                float v = MathF.Max(c.Volume(scale), 1e-9f);
                com += v * (p + Vector3.Transform(c.ScaledCenter(scale), q));
                volume += v;
            }
            if (volume > 0f) com /= volume;
        }
        pb.CenterOfMass = com;

        Collider? material = null;
        foreach (var c in pb.Colliders)
        {
            ForgetShapes(c);
            if (!c.HasShapes) continue;
            RelativePose(c, ownerPos, inv, out var p, out var q);
            c.CreateShapes(c.Shapes, c.Transform.LossyScale, p - com, q);
            foreach (var s in c.Shapes)
            {
                shapeOwners[s.ShapeId] = c;
                jb.AddShape(s, MassInertiaUpdateMode.Preserve);
            }
            if (material == null && !c.IsTrigger) material = c;
        }
        if (material != null)
        {
            jb.Friction = material.Friction;
            jb.Restitution = material.Bounciness;
        }
        if (pb.Rigid != null) ApplyMass(pb);
        pb.BuiltScale = owner.LossyScale;
        jb.Position = pb.BodyFromOrigin(ownerPos, ownerRot);
        jb.Orientation = ownerRot;
        pb.SeenVersion = owner.Version;
    }

    private static void ApplyMass(PhysicsBody pb)
    {
        try
        {
            pb.Body.SetMassInertia(pb.Rigid!.Mass);
        }
        catch (InvalidOperationException)
        {
            // Degenerate shapes (a flat mesh): fall back to a unit inertia of the right mass.
            pb.Body.SetMassInertia(JSymmetricMatrix.Identity, pb.Rigid!.Mass, false);
        }
    }

    internal void ApplyMass(RigidBody rb)
    {
        if (rb.Physics != null && !rb.Physics.ShapesDirty) ApplyMass(rb.Physics);
    }

    private static void RelativePose(Collider c, Vector3 ownerPos, Quaternion inverseOwnerRot, out Vector3 position, out Quaternion rotation)
    {
        var t = c.Transform;
        if (c.Body != null && t == c.Body.Owner)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }
        position = Vector3.Transform(t.Position - ownerPos, inverseOwnerRot);
        rotation = Quaternion.Normalize(inverseOwnerRot * t.Rotation);
    }

    private static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private static void SortByDepth(List<PhysicsBody> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth > x.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    // ---- filtering ----------------------------------------------------------------------------

    /// <summary>True when the two colliders' layers, their bodies' switches and the ignore list let them touch or overlap.</summary>
    internal bool MayInteract(Collider a, Collider b)
    {
        if (!matrix.Collides(a.CachedLayer, b.CachedLayer)) return false;
        if (a.Body?.Rigid is { DetectCollisions: false } || b.Body?.Rigid is { DetectCollisions: false }) return false;
        if (jointedBodies.Count > 0 && a.Body != null && b.Body != null && jointedBodies.ContainsKey(BodyKey(a.Body, b.Body))) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(ColliderPair.KeyOf(a, b));
    }

    /// <summary>Keeps two jointed bodies from colliding with each other (counted: several joints may join the same pair).</summary>
    internal void IgnoreBodies(PhysicsBody a, PhysicsBody b, bool ignore)
    {
        var key = BodyKey(a, b);
        jointedBodies.TryGetValue(key, out int n);
        n += ignore ? 1 : -1;
        if (n > 0) jointedBodies[key] = n;
        else jointedBodies.Remove(key);
        Refilter();
    }

    private static (ulong, ulong) BodyKey(PhysicsBody a, PhysicsBody b)
    {
        ulong x = a.Body.RigidBodyId, y = b.Body.RigidBodyId;
        return x < y ? (x, y) : (y, x);
    }

    /// <summary>The layers that collide with <paramref name="layer"/>, as a query mask.</summary>
    internal int CollisionMaskFor(int layer) => matrix.MaskFor(layer);

    /// <summary>True when two solid colliders make contacts.</summary>
    internal bool MayCollide(Collider a, Collider b) => !a.IsTrigger && !b.IsTrigger && MayInteract(a, b);

    internal Collider? ColliderOf(PhysicsBody body, ulong key1, ulong key2)
    {
        if (body.Colliders.Count == 1) return body.Colliders[0];
        if (shapeOwners.TryGetValue(key1, out var c) && c.Body == body) return c;
        if (shapeOwners.TryGetValue(key2, out c) && c.Body == body) return c;
        return null;
    }

    private void DropRejectedContacts()
    {
        arbiterScratch.Clear();
        foreach (var pb in movingBodies)
        {
            if (!pb.InWorld) continue;
            foreach (var arbiter in pb.Body.Contacts)
            {
                if (arbiter.Body1.Tag is not PhysicsBody b1 || arbiter.Body2.Tag is not PhysicsBody b2) continue;
                ref var data = ref arbiter.Handle.Data;
                var a = ColliderOf(b1, data.Key.Key1, data.Key.Key2);
                var b = ColliderOf(b2, data.Key.Key1, data.Key.Key2);
                if (a == null || b == null || MayCollide(a, b)) continue;
                if (!arbiterScratch.Contains(arbiter)) arbiterScratch.Add(arbiter);
            }
        }
        foreach (var arbiter in arbiterScratch)
        {
            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            Jitter.Remove(arbiter);
            if (b1.MotionType != MotionType.Static) b1.SetActivationState(true);
            if (b2.MotionType != MotionType.Static) b2.SetActivationState(true);
        }
        arbiterScratch.Clear();
    }

    private void OnLayerChanged(SceneObject o)
    {
        bool changed = false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Registered: true } c || c.World != this) continue;
            c.CachedLayer = o.Layer;
            changed = true;
        }
        if (changed) Refilter();
    }

    // ---- stepping -----------------------------------------------------------------------------

    private void BeforeStep(float dt)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Transform.Parent != c.CachedParent) QueueAttach(c);
        }
        SyncStructure();

        // Static colliders moved by their transform (set directly or by a tween) follow it now.
        for (int i = 0; i < colliders.Count; i++)
        {
            var pb = colliders[i].StaticBody;
            if (pb == null || pb.Owner.Version == pb.SeenVersion || !pb.InWorld) continue;
            if (pb.Owner.LossyScale != pb.BuiltScale)
            {
                Rebuild(pb);
                continue;
            }
            pb.Body.Position = pb.Owner.Position;
            pb.Body.Orientation = pb.Owner.Rotation;
            pb.SeenVersion = pb.Owner.Version;
        }

        for (int i = 0; i < movingBodies.Count; i++)
        {
            var pb = movingBodies[i];
            if (pb.Kind != BodyKind.Controller || pb.Owner.Version == pb.SeenVersion) continue;
            pb.Body.Position = pb.Owner.Position;
            pb.SeenVersion = pb.Owner.Version;
        }

        bool dtChanged = dt != dampingDt;
        dampingDt = dt;
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            var rb = pb.Rigid!;
            var jb = pb.Body;
            var t = pb.Owner;
            if (t.Version != pb.SeenVersion)
            {
                if (t.LossyScale != pb.BuiltScale) Rebuild(pb);
                else TeleportToTransform(rb);
            }
            if (dtChanged) jb.Damping = rb.DampingFor(dt);
            if (rb.HasMoveTarget || rb.HasRotateTarget) StartMove(pb, rb, dt);
            pb.VelocityBefore = jb.Velocity;
            pb.AngularVelocityBefore = jb.AngularVelocity;
            if (rb.Interpolation == RigidBodyInterpolation.Interpolate)
            {
                rb.PreviousPosition = rb.Position;
                rb.PreviousRotation = jb.Orientation;
            }
        }
        for (int i = 0; i < stepHooks.Count; i++) stepHooks[i].BeforeStep(dt);
    }

    private void StartMove(PhysicsBody pb, RigidBody rb, float dt)
    {
        var jb = pb.Body;
        Quaternion rot = jb.Orientation;
        var targetRot = rb.HasRotateTarget ? rb.RotateTarget : rot;
        var targetPos = rb.HasMoveTarget ? rb.MoveTarget : pb.OriginFromBody(jb.Position, rot);
        if (!rb.IsKinematic)
        {
            // A dynamic body is placed there and keeps its velocity.
            jb.Position = pb.BodyFromOrigin(targetPos, targetRot);
            jb.Orientation = targetRot;
            rb.HasMoveTarget = rb.HasRotateTarget = false;
            Wake(pb);
            return;
        }
        var targetCom = pb.BodyFromOrigin(targetPos, targetRot);
        jb.Velocity = (targetCom - (Vector3)jb.Position) / dt;
        var turn = MathX.SafeNormalize(targetRot * Quaternion.Conjugate(rot));
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        jb.AngularVelocity = sin < 1e-6f ? Vector3.Zero : new Vector3(turn.X, turn.Y, turn.Z) / sin * (angle / dt);
        jb.SetActivationState(true);
    }

    private void AfterStep(float dt)
    {
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            var rb = pb.Rigid!;
            var jb = pb.Body;
            var t = pb.Owner;
            if (rb.HasMoveTarget || rb.HasRotateTarget)
            {
                // Land exactly on the target and stop: the sweep's velocity was for this step only.
                Quaternion rot = rb.HasRotateTarget ? rb.RotateTarget : jb.Orientation;
                if (rb.HasMoveTarget) jb.Position = pb.BodyFromOrigin(rb.MoveTarget, rot);
                jb.Orientation = rot;
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
                rb.HasMoveTarget = rb.HasRotateTarget = false;
            }
            else if (!jb.IsActive || (rb.IsKinematic && t.Version != pb.SeenVersion))
            {
                // Asleep, or a kinematic body whose parent was just written back and carried it along: the
                // transform holds its pose (the next step places the body there), so nothing to write.
                continue;
            }
            Quaternion q = jb.Orientation;
            var origin = pb.OriginFromBody(jb.Position, q);
            // A body that ended the step where its transform already is (a bar held still by equal pushes) leaves it
            // untouched, so the objects it carries are not all marked moved.
            if (t.Position == origin && t.Rotation == q)
            {
                pb.SeenVersion = t.Version;
                continue;
            }
            if (t.Parent == null) t.SetLocalPositionAndRotation(origin, q);
            else t.SetPositionAndRotation(origin, q);
            pb.SeenVersion = t.Version;
        }
        for (int i = 0; i < stepHooks.Count; i++) stepHooks[i].AfterStep(dt);
    }

    /// <summary>Draws interpolating bodies <paramref name="share"/> of the way from their previous step's pose to their current one.</summary>
    internal void Interpolate(float share)
    {
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            var rb = pb.Rigid!;
            var t = pb.Owner;
            // A transform moved by game code since the step wins: it is a teleport, not a pose to blend.
            if (rb.Interpolation != RigidBodyInterpolation.Interpolate || !pb.Body.IsActive || t.Version != pb.SeenVersion) continue;
            Quaternion rot = pb.Body.Orientation;
            var current = pb.OriginFromBody(pb.Body.Position, rot);
            var position = Vector3.Lerp(rb.PreviousPosition, current, share);
            var rotation = Quaternion.Slerp(rb.PreviousRotation, rot, share);
            if (t.Parent == null) t.SetLocalPositionAndRotation(position, rotation);
            else t.SetPositionAndRotation(position, rotation);
            pb.SeenVersion = t.Version;
        }
    }

    public void Dispose()
    {
        SceneObject.LayerChanged -= onLayerChanged;
        triggers.Clear();
        contacts.Clear();
        if (!Jitter.IsDisposed) Jitter.Dispose();
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layer must be 0-31");
    }
}
