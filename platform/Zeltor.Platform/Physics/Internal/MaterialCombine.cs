using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>
/// Gives each contact the friction and bounciness its two colliders combine to. The library would take the larger of
/// its two bodies' values, and it fixes a contact's bounce when the contact is added, so the values go onto the pair's
/// arbiter here, just before the contact is registered. Pairs whose combined values equal the library's own are left
/// alone, which is every pair of colliders with like materials.
/// </summary>
internal sealed class MaterialCombine(World world) : INarrowPhaseFilter
{
    public static float Combine(float a, PhysicsCombine modeA, float b, PhysicsCombine modeB) =>
        (PhysicsCombine)Math.Max((int)modeA, (int)modeB) switch
        {
            PhysicsCombine.Minimum => MathF.Min(a, b),
            PhysicsCombine.Multiply => a * b,
            PhysicsCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not IColliderShape { Collider: var a } || shapeB is not IColliderShape { Collider: var b }) return true;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        float friction = Combine(a.Friction, a.FrictionCombine, b.Friction, b.FrictionCombine);
        float bounce = Math.Clamp(Combine(a.Bounciness, a.BounceCombine, b.Bounciness, b.BounceCombine), 0f, 1f);
        if (friction == MathF.Max(bodyA.Friction, bodyB.Friction) && bounce == MathF.Max(bodyA.Restitution, bodyB.Restitution)) return true;
        // The library keys a pair's arbiter by its shape ids, lower first.
        Arbiter arbiter;
        if (shapeA.ShapeId < shapeB.ShapeId) world.GetOrCreateArbiter(shapeA.ShapeId, shapeB.ShapeId, bodyA, bodyB, out arbiter);
        else world.GetOrCreateArbiter(shapeB.ShapeId, shapeA.ShapeId, bodyB, bodyA, out arbiter);
        ref var data = ref arbiter.Handle.Data;
        data.Friction = friction;
        data.Restitution = bounce;
        return true;
    }
}
