using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// A hole's hold on a fighter: once the hole has taken it (swallowed or let drop), the fighter stops running and
/// pushing and falls out of the match.
/// </summary>
public sealed class HoleFall : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Hole.BadObjectTag) && !other.CompareTag(Hole.PlayerTag)) return;
        var pusher = other.AttachedRigidBody?.GetComponent<Pusher>();
        if (pusher == null || !pusher.Enabled) return;
        pusher.Die();
    }
}
