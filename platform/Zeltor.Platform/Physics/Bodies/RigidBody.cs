using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>
/// Puts its object, with the colliders on it and below it, under physics: gravity, forces, contacts and joints move it,
/// or, when kinematic, physics-step moves do and it pushes what it meets. Angular velocities are in radians per second.
/// </summary>
public sealed class RigidBody : Behaviour
{
    /// <summary>Lightest mass a body may have; lighter ones make the solver unstable next to ordinary bodies.</summary>
    public const float MinimumMass = 1e-3f;

    [Setting]
    private float mass = 1f;
    [Setting]
    private float drag;
    [Setting]
    private float angularDrag = 0.05f;
    [Setting]
    private bool useGravity = true;
    [Setting]
    private bool isKinematic;
    [Setting]
    private bool detectCollisions = true;
    [Setting]
    private RigidBodyConstraints constraints;
    [Setting]
    private CollisionDetectionMode collisionDetection;
    [Setting]
    private float sleepThreshold = 0.316f;

    internal PhysicsBody? Physics;
    internal PhysicsWorld? World;

    // Physics-step moves requested since the last step.
    internal bool HasMoveTarget;
    internal Vector3 MoveTarget;
    internal bool HasRotateTarget;
    internal Quaternion RotateTarget = Quaternion.Identity;

    // Poses of the last two steps, for interpolated drawing.
    internal Vector3 PreviousPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;

    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) ? MathF.Max(MinimumMass, value) : 1f;
            if (Physics != null) Physics.ShapesDirty = true;
            World?.MarkBodyDirty(this);
        }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            World?.ApplyDamping(this);
        }
    }

    /// <summary>Angular drag per second (default 0.05).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            World?.ApplyDamping(this);
        }
    }

    /// <summary>Whether the world's gravity pulls this body; a change counts from the next step.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>A kinematic body is moved only by its transform and the physics-step moves; it pushes dynamic bodies and is not pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Physics == null) return;
            var b = Physics.Body;
            b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            HasMoveTarget = false;
            HasRotateTarget = false;
            World?.Wake(Physics);
            World?.MarkBodyDirty(this);
        }
    }

    /// <summary>When false the body's colliders touch nothing and enter no trigger.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            if (Physics != null) World?.Refilter();
        }
    }

    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Physics != null) Physics.Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (Physics != null) Physics.Body.EnableCcd = value == CollisionDetectionMode.Continuous;
        }
    }

    public RigidBodyInterpolation Interpolation { get; set; }

    /// <summary>Speed (units/s, and rad/s for turning) below which a resting body falls asleep.</summary>
    public float SleepThreshold
    {
        get => sleepThreshold;
        set
        {
            sleepThreshold = MathF.Max(0f, value);
            if (Physics != null) Physics.Body.DeactivationThreshold = (sleepThreshold, sleepThreshold);
        }
    }

    public Vector3 Velocity
    {
        get => Physics == null ? Vector3.Zero : Physics.Body.Velocity;
        set
        {
            if (Physics == null || isKinematic || !MathX.IsFinite(value)) return;
            Physics.Body.Velocity = value;
            Wake();
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Physics == null ? Vector3.Zero : Physics.Body.AngularVelocity;
        set
        {
            if (Physics == null || isKinematic || !MathX.IsFinite(value)) return;
            Physics.Body.AngularVelocity = value;
            Wake();
        }
    }

    /// <summary>The body's origin as the physics holds it; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Physics == null ? Transform.Position : Physics.OriginFromBody(Physics.Body.Position, Physics.Body.Orientation);
        set
        {
            Transform.Position = value;
            World?.TeleportToTransform(this);
        }
    }

    public Quaternion Rotation
    {
        get => Physics == null ? Transform.Rotation : (Quaternion)Physics.Body.Orientation;
        set
        {
            Transform.Rotation = value;
            World?.TeleportToTransform(this);
        }
    }

    /// <summary>Centre of mass relative to the object's origin, in its local axes.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            World?.SyncStructure();
            return Physics?.CenterOfMass ?? Vector3.Zero;
        }
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            World?.SyncStructure();
            return Physics == null ? Transform.Position : (Vector3)Physics.Body.Position;
        }
    }

    public bool IsSleeping() => Physics != null && !Physics.Body.IsActive;

    public void Sleep()
    {
        if (Physics == null || World == null) return;
        Physics.Body.Velocity = JVector.Zero;
        Physics.Body.AngularVelocity = JVector.Zero;
        World.Sleep(Physics);
    }

    public void WakeUp() => Wake();

    /// <summary>Applies a force at the centre of mass; it changes the velocity in the step it is applied (or the next one, outside a step).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush() || !MathX.IsFinite(force)) return;
        var b = Physics!.Body;
        float dt = FixedDt();
        switch (mode)
        {
            case ForceMode.Force:
                b.ApplyImpulse(force * dt);
                break;
            case ForceMode.Acceleration:
                b.Velocity += (JVector)(force * dt);
                break;
            case ForceMode.Impulse:
                b.ApplyImpulse(force);
                break;
            case ForceMode.VelocityChange:
                b.Velocity += (JVector)force;
                break;
        }
        Wake();
    }

    /// <summary>Applies a force in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Applies a force at a world point: it pushes and turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush() || !MathX.IsFinite(force) || !MathX.IsFinite(position)) return;
        AddForce(force, mode);
        var arm = position - (Vector3)Physics!.Body.Position;
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>Applies a torque about world axes, changing the angular velocity at once.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush() || !MathX.IsFinite(torque)) return;
        var b = Physics!.Body;
        float dt = FixedDt();
        JVector t = mode switch
        {
            ForceMode.Force => torque * dt,
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        if (mode is ForceMode.Force or ForceMode.Impulse) t = JVector.Transform(t, b.Data.InverseInertiaWorld);
        b.AngularVelocity += t;
        Wake();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>Velocity of the body at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Physics == null) return Vector3.Zero;
        var b = Physics.Body;
        return (Vector3)b.Velocity + Vector3.Cross(b.AngularVelocity, worldPoint - (Vector3)b.Position);
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step; a kinematic body sweeps there and pushes what it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!MathX.IsFinite(position)) return;
        MoveTarget = position;
        HasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!MathX.IsFinite(rotation)) return;
        RotateTarget = MathX.SafeNormalize(rotation);
        HasRotateTarget = true;
    }

    protected internal override void OnEnable()
    {
        World = Engine.Require().Physics;
        World.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        World?.RemoveBody(this);
    }

    internal void ApplySettings()
    {
        var b = Physics!.Body;
        // The world applies gravity itself (see PhysicsWorld.Gravity).
        b.AffectedByGravity = false;
        b.AllowedMotion = ToMotionAxes(constraints);
        b.EnableCcd = collisionDetection == CollisionDetectionMode.Continuous;
        b.DeactivationThreshold = (sleepThreshold, sleepThreshold);
    }

    /// <summary>1 on each world axis the body may move along, 0 on frozen ones.</summary>
    internal Vector3 LinearFreedom => new(
        (constraints & RigidBodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (constraints & RigidBodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (constraints & RigidBodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    internal (float Linear, float Angular) DampingFor(float dt) => (1f - MathF.Exp(-drag * dt), 1f - MathF.Exp(-angularDrag * dt));

    /// <summary>
    /// True when forces may act on the body. A change of mass or of colliders is applied first, so a body spawned and
    /// launched in the same frame is pushed with its real mass, inertia and centre of mass.
    /// </summary>
    private bool CanPush()
    {
        if (Physics == null || isKinematic) return false;
        World?.SyncStructure();
        return Physics != null;
    }

    private float FixedDt() => Engine.Current?.Time.FixedDeltaTime ?? 0.02f;

    private void Wake()
    {
        if (Physics != null && !Physics.Body.IsActive) World?.Wake(Physics);
    }

    private static MotionAxes ToMotionAxes(RigidBodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
