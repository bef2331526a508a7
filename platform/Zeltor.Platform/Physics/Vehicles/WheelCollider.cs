using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Zeltor.Platform;

/// <summary>
/// A wheel of the body above it, held by a suspension that finds the ground with a ray straight down the body's up
/// axis. Motor and brake torques and the steer angle push the body at the contact point, within the tyre's grip.
/// The wheel's top of travel is the object's position plus <see cref="Collider.Center"/>.
/// </summary>
public sealed class WheelCollider : Collider, IStepHook
{
    private float radius = 0.5f;
    private float suspensionDistance = 0.3f;
    private float suspensionLength;
    private float spinDegrees;
    private float spinSpeed;
    private WheelHit groundHit;

    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(1e-3f, value);
    }

    /// <summary>How far the wheel travels below its top point.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = MathF.Max(0f, value);
    }

    /// <summary>Suspension spring (force per unit of compression), damper, and rest point as a share of the travel from the bottom (default 0.5).</summary>
    public JointSpring SuspensionSpring { get; set; } = new() { Spring = 35000f, Damper = 4500f, TargetPosition = 0.5f };

    /// <summary>Grip along the heading as a share of the load (1 = friction coefficient 1).</summary>
    public float ForwardFriction { get; set; } = 1f;

    /// <summary>Grip across the heading as a share of the load.</summary>
    public float SidewaysFriction { get; set; } = 1f;

    /// <summary>Driving torque (N m); positive drives along the body's forward axis.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Braking torque (N m), 0 or more.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steer angle in degrees about the body's up axis; positive turns toward the right.</summary>
    public float SteerAngle { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Wheel spin in revolutions per minute.</summary>
    public float Rpm => spinSpeed * 60f / 360f;

    internal override bool HasShapes => false;

    internal override float Volume(Vector3 scale) => 0f;

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 position, Quaternion rotation)
    {
    }

    /// <summary>The ground contact of the last step; false when the wheel hangs free.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return IsGrounded;
    }

    /// <summary>Where the wheel's mesh goes: the wheel centre at its suspension travel, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = AttachedRigidBody;
        var basis = body != null ? body.Transform.Rotation : Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, basis);
        position = Transform.TransformPoint(Center) - up * suspensionLength;
        rotation = basis * MathX.AngleAxis(SteerAngle, Vector3.UnitY) * MathX.AngleAxis(spinDegrees, Vector3.UnitX);
    }

    private protected override void OnColliderEnabled()
    {
        suspensionLength = suspensionDistance;
        World!.AddStepHook(this);
    }

    private protected override void OnColliderDisabled() => World?.RemoveStepHook(this);

    void IStepHook.BeforeStep(float dt)
    {
        var rb = AttachedRigidBody;
        var world = World;
        IsGrounded = false;
        groundHit = default;
        if (rb == null || world == null || rb.IsKinematic || Body == null)
        {
            suspensionLength = suspensionDistance;
            return;
        }
        var basis = rb.Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, basis);
        var top = Transform.TransformPoint(Center);
        float reach = suspensionDistance + radius;
        float previous = suspensionLength;
        if (!world.RaycastExcluding(top, -up, out var hit, reach + 1e-3f, world.CollisionMaskFor(CachedLayer), QueryTriggerInteraction.Ignore, Body))
        {
            suspensionLength = suspensionDistance;
            spinSpeed *= 0.99f;
            spinDegrees = MathX.Wrap360(spinDegrees + spinSpeed * dt);
            return;
        }
        IsGrounded = true;
        suspensionLength = Math.Clamp(hit.Distance - radius, 0f, suspensionDistance);
        var spring = SuspensionSpring;
        float rest = suspensionDistance * (1f - Math.Clamp(spring.TargetPosition, 0f, 1f));
        float closing = (previous - suspensionLength) / dt;
        float load = MathF.Max(0f, spring.Spring * (rest - suspensionLength) + spring.Damper * closing);
        rb.AddForceAtPosition(up * load, hit.Point);

        var n = hit.Normal;
        var heading = Vector3.Transform(Vector3.UnitZ, basis * MathX.AngleAxis(SteerAngle, Vector3.UnitY));
        var forward = MathX.SafeNormalize(heading - n * Vector3.Dot(heading, n));
        var side = MathX.SafeNormalize(Vector3.Cross(n, forward));
        // Every wheel reads the velocity the body had before this step's wheel forces, so the order of wheels does not
        // matter; only the yaw part of the spin counts, and the tyre pushes at the height of the centre of mass, so grip
        // steers the body without rocking it.
        var com = rb.WorldCenterOfMass;
        var yaw = up * Vector3.Dot(Body.AngularVelocityBefore, up);
        var grip = hit.Point + up * Vector3.Dot(com - hit.Point, up);
        var v = Body.VelocityBefore + Vector3.Cross(yaw, grip - com);
        float along = Vector3.Dot(v, forward);
        float across = Vector3.Dot(v, side);

        // Each wheel stops at most its share of the body's mass in one step, so brakes and side grip never overshoot.
        float share = rb.Mass / MathF.Max(1, WheelsOn(Body));
        float drive = MotorTorque / radius;
        float brakeLimit = MathF.Max(0f, BrakeTorque) / radius;
        float brake = -MathF.Sign(along) * MathF.Min(brakeLimit, MathF.Abs(along) * share / dt);
        float longitudinal = Math.Clamp(drive + brake, -load * ForwardFriction, load * ForwardFriction);
        float lateral = Math.Clamp(-across * share / dt, -load * SidewaysFriction, load * SidewaysFriction);
        rb.AddForceAtPosition(forward * longitudinal + side * lateral, grip);

        spinSpeed = along / radius * 180f / MathF.PI;
        spinDegrees = MathX.Wrap360(spinDegrees + spinSpeed * dt);
        groundHit = new WheelHit { Point = hit.Point, Normal = n, Collider = hit.Collider, Force = load, ForwardSpeed = along, SidewaysSpeed = across };
    }

    private static int WheelsOn(PhysicsBody body)
    {
        int n = 0;
        for (int i = 0; i < body.Colliders.Count; i++)
            if (body.Colliders[i] is WheelCollider) n++;
        return n;
    }
}
