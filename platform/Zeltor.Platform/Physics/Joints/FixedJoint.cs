using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zeltor.Platform;

/// <summary>Holds two bodies (or a body and the world) in their relative pose; unbreakable unless a break force is set.</summary>
public sealed class FixedJoint : Joint
{
    private WeldJoint? weld;

    private protected override void Build(PhysicsWorld world, JBody own, JBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
        weld = new WeldJoint(world.Jitter, own, other, anchorWorld);
        if (connectedWorld != anchorWorld) weld.BallSocket.Anchor2 = connectedWorld;
    }

    private protected override void Teardown()
    {
        if (weld == null) return;
        Remove(weld.BallSocket);
        Remove(weld.FixedAngle);
        weld = null;
    }

    private protected override (float Linear, float Angular) LastImpulses()
    {
        if (weld == null || !weld.BallSocket.IsValid) return (0f, 0f);
        return (((Vector3)weld.BallSocket.Impulse).Length(), ((Vector3)weld.FixedAngle.Impulse).Length());
    }
}
