/*
 * Builds a ragdoll joint from three constraints between the same two bodies: a ball socket holds
 * the anchor, a cone limits swing and a twist angle limits rotation about the axis. The setters
 * sanitise and store a value, then call Changed. Build reads the stored settings when it creates
 * the constraints, and Teardown removes them.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zeltor.Platform;

/// <summary>A ball-socket joint for ragdolls: the bodies turn freely about the anchor within a swing cone around <see cref="Axis"/> and a twist range about it.</summary>
public sealed class CharacterJoint : Joint
{
    [Setting]
    private Vector3 axis = Vector3.UnitY;
    [Setting]
    private float swingLimit = 45f;
    [Setting]
    private float lowTwistLimit = -30f;
    [Setting]
    private float highTwistLimit = 30f;
    private BallSocket? socket;
    private ConeLimit? cone;
    private TwistAngle? twist;

    /// <summary>The twist axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            // A direction that normalizes to zero falls back to up, so Build has a usable axis.
            axis = MathX.SafeNormalize(value) == Vector3.Zero ? Vector3.UnitY : MathX.SafeNormalize(value);
            Changed();
        }
    }

    /// <summary>Largest tilt of the twist axis away from its starting direction, in degrees.</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            swingLimit = Math.Clamp(value, 0f, 180f);
            Changed();
        }
    }

    /// <summary>
    /// May be set above HighTwistLimit, since Build puts the two in order.
    /// </summary>
    public float LowTwistLimit
    {
        get => lowTwistLimit;
        set
        {
            lowTwistLimit = Math.Clamp(value, -180f, 180f);
            Changed();
        }
    }

    public float HighTwistLimit
    {
        get => highTwistLimit;
        set
        {
            highTwistLimit = Math.Clamp(value, -180f, 180f);
            Changed();
        }
    }

    private protected override void Build(PhysicsWorld world, JBody own, JBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
        var w = world.Jitter;
        var worldAxis = Transform.TransformDirection(axis);
        socket = w.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchorWorld);
        // Initialize places both anchors at one point; the second body's anchor moves only when
        // the connected point differs.
        if (connectedWorld != anchorWorld) socket.Anchor2 = connectedWorld;
        cone = w.CreateConstraint<ConeLimit>(own, other);
        cone.Initialize(worldAxis, AngularLimit.FromDegree(0f, swingLimit));
        twist = w.CreateConstraint<TwistAngle>(own, other);
        // Sorting the limits keeps the range valid: low 30 and high -30 give -30 to 30. Passing
        // the same axis for both bodies makes their pose at build time the zero twist.
        twist.Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(MathF.Min(lowTwistLimit, highTwistLimit), MathF.Max(lowTwistLimit, highTwistLimit)));
    }

    private protected override void Teardown()
    {
        Remove(socket);
        Remove(cone);
        Remove(twist);
        socket = null;
        cone = null;
        twist = null;
    }

    /// <summary>
    /// Reports the socket's impulse alone; the angular part is 0, so load on the cone and twist
    /// limits is not included. Without a valid socket both are 0.
    /// </summary>
    private protected override (float Linear, float Angular) LastImpulses() =>
        socket is { IsValid: true } s ? (((Vector3)s.Impulse).Length(), 0f) : (0f, 0f);
}
