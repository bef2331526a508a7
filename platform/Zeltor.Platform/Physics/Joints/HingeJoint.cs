/*
 * Joins two bodies at a point and lets them turn about one axis, through a library hinge made of a
 * ball socket, a hinge angle and a motor. The base class calls Build before a step when the joint
 * needs building, then Drive before each step while it stands, and reads LastImpulses afterwards
 * to decide on breaking. A new axis forces a rebuild, motor and limit changes go straight into the
 * live constraint, and spring values are simply read by the next Drive.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Zeltor.Platform;

/// <summary>A hinge about <see cref="Axis"/> (this object's local axis) with an optional spring toward a target angle, a motor and limits.</summary>
public sealed class HingeJoint : Joint
{
    [Setting]
    private Vector3 axis = Vector3.UnitX;
    [Setting]
    private bool useSpring;
    [Setting]
    private JointSpring spring;
    [Setting]
    private bool useMotor;
    [Setting]
    private JointMotor motor;
    [Setting]
    private bool useLimits;
    [Setting]
    private JointLimits limits;
    private JHinge? hinge;
    /// <summary>
    /// The axis in the own body's local space, captured by Build so that CurrentAxis can turn it
    /// with the body.
    /// </summary>
    private Vector3 bodyAxis;

    public Vector3 Axis
    {
        get => axis;
        set
        {
            // Stored at unit length; a value that normalizes to zero falls back to X, so Build
            // always gets a direction from this setter.
            axis = MathX.SafeNormalize(value) == Vector3.Zero ? Vector3.UnitX : MathX.SafeNormalize(value);
            Changed();
        }
    }

    public bool UseSpring
    {
        get => useSpring;
        set => useSpring = value;
    }

    /// <summary>The spring; its target can change every step without rebuilding the joint.</summary>
    public JointSpring Spring
    {
        get => spring;
        set => spring = value;
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            // Setters may run before the joint is built: ApplyMotor then does nothing, and Build
            // applies the stored values later.
            useMotor = value;
            ApplyMotor();
        }
    }

    public JointMotor Motor
    {
        get => motor;
        set
        {
            motor = value;
            ApplyMotor();
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplyLimits();
        }
    }

    public JointLimits Limits
    {
        get => limits;
        set
        {
            limits = value;
            ApplyLimits();
        }
    }

    /// <summary>Current angle in degrees from where the joint was built.</summary>
    public float Angle => hinge is { } h && h.HingeAngle.IsValid ? -(float)h.HingeAngle.Angle.Degree : 0f;

    /// <summary>Turning speed about the axis in degrees per second.</summary>
    public float Velocity => hinge is { } h && h.BallSocket.IsValid ? RelativeSpin(h.Body1, h.Body2) * 180f / MathF.PI : 0f;

    private protected override void Build(PhysicsWorld world, JBody own, JBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
        var worldAxis = Transform.TransformDirection(axis);
        bodyAxis = Vector3.Transform(worldAxis, Quaternion.Conjugate(own.Orientation));
        // The motor is requested even when useMotor is off, so it can be switched on later without
        // a rebuild. The own body goes first, which Drive and Velocity rely on when they take
        // Body1 as the body that carries bodyAxis.
        hinge = new JHinge(world.Jitter, own, other, anchorWorld, worldAxis, AngularLimit.Full, JointDrive.Motor);
        if (connectedWorld != anchorWorld) hinge.BallSocket.Anchor2 = connectedWorld;
        ApplyMotor();
        ApplyLimits();
    }

    private protected override void Teardown()
    {
        if (hinge == null) return;
        Remove(hinge.BallSocket);
        Remove(hinge.HingeAngle);
        if (hinge.Motor != null) Remove(hinge.Motor);
        hinge = null;
    }

    private protected override (float Linear, float Angular) LastImpulses()
    {
        if (hinge == null || !hinge.BallSocket.IsValid) return (0f, 0f);
        // Motor impulses are not part of this sum, so they do not count directly toward the break
        // torque.
        return (((Vector3)hinge.BallSocket.Impulse).Length(), ((Vector3)hinge.HingeAngle.Impulse).Length());
    }

    private protected override void Drive(float dt)
    {
        // A running motor takes precedence: the spring does nothing while useMotor is on.
        if (hinge == null || !useSpring || useMotor || !hinge.BallSocket.IsValid) return;
        var a = hinge.Body1;
        var b = hinge.Body2;
        var n = CurrentAxis(a);
        float angle = Angle * MathF.PI / 180f;
        float target = spring.TargetPosition * MathF.PI / 180f;
        // With Spring 10, Damper 1, a target of 90 degrees, angle 0 and no spin, the torque is 10
        // * 1.571 = 15.7; a step of 0.02 s makes that an impulse of 0.314.
        float torque = spring.Spring * (target - angle) - spring.Damper * RelativeSpin(a, b);
        // The spring is applied as an angular impulse to both bodies, before the step, so it has no delay.
        var impulse = n * (torque * dt);
        if (a.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
            a.AngularVelocity += JVector.Transform(impulse, a.Data.InverseInertiaWorld);
        if (b.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
            b.AngularVelocity -= JVector.Transform(impulse, b.Data.InverseInertiaWorld);
        if (torque != 0f)
        {
            a.SetActivationState(true);
            if (b.MotionType == Jitter2.Dynamics.MotionType.Dynamic) b.SetActivationState(true);
        }
    }

    private Vector3 CurrentAxis(JBody own) => Vector3.Transform(bodyAxis, (Quaternion)own.Orientation);

    private float RelativeSpin(JBody a, JBody b)
    {
        var n = CurrentAxis(a);
        // Positive when the own body turns about the axis faster than the other, matching the sign
        // of Angle, so the damper opposes growth of the angle.
        return Vector3.Dot((Vector3)a.AngularVelocity - (Vector3)b.AngularVelocity, n);
    }

    private void ApplyMotor()
    {
        if (hinge?.Motor is not { IsValid: true } m) return;
        m.TargetVelocity = -motor.TargetVelocity * MathF.PI / 180f;
        // Switching off means zero torque, not removal; a negative Force also counts as zero.
        m.MaximumTorque = useMotor ? MathF.Max(0f, motor.Force) : 0f;
    }

    private void ApplyLimits()
    {
        if (hinge == null || !hinge.HingeAngle.IsValid) return;
        // Swapped limits are put in order first. Min -30 and Max 90 reach the library as -90 to
        // 30.
        float min = MathF.Min(limits.Min, limits.Max), max = MathF.Max(limits.Min, limits.Max);
        // The library measures the hinge angle the other way round.
        hinge.HingeAngle.Limit = useLimits ? AngularLimit.FromDegree(-max, -min) : AngularLimit.Full;
    }
}
