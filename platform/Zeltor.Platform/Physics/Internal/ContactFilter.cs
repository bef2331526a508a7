using Jitter2.Collision;

namespace Zeltor.Platform;

/// <summary>Decides which shape pairs the library may turn into contacts: never triggers, and only what layers, body switches and ignore lists allow.</summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        return world.MayCollide(a.Collider, b.Collider);
    }
}
