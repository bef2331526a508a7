using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>
/// Finds, after each step, which colliders overlap each trigger, and turns the difference from the last step into
/// enter / stay / exit notifications. Overlaps are tested afresh each step, so sleeping bodies stay inside and a
/// collider that left the world (destroyed, disabled) raises its exit.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld world;
    // Sized for a busy scene (a wide trigger over a field of dug holes meets hundreds) so play does not grow them.
    private const int Capacity = 1024;

    private List<ColliderPair> previous = new(Capacity);
    private List<ColliderPair> current = new(Capacity);
    private readonly List<IDynamicTreeProxy> candidates = new(Capacity);
    private readonly List<(Notification Kind, Collider A, Collider B)> events = new(Capacity);

    public TriggerTracker(PhysicsWorld world) => this.world = world;

    public void Update(List<Collider> colliders)
    {
        current.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || trigger.Body == null || !trigger.Body.InWorld) continue;
            for (int s = 0; s < trigger.Shapes.Count; s++) Collect(trigger, trigger.Shapes[s]);
        }
        ColliderPair.SortUnique(current);
        Diff();
        (previous, current) = (current, previous);
        Dispatch();
    }

    private void Collect(Collider trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        var box = shape.WorldBoundingBox;
        var sink = new ProxySink(candidates);
        world.Jitter.DynamicTree.Query(ref sink, in box);
        var triggerBody = trigger.Body!;
        PlacedShape self = default;
        bool placed = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not IColliderShape tagged || candidates[i] is not RigidBodyShape otherShape) continue;
            var other = tagged.Collider;
            var otherBody = other.Body;
            if (other == trigger || otherBody == null || otherBody == triggerBody) continue;
            // Two static colliders never notify each other.
            if (triggerBody.IsStatic && otherBody.IsStatic) continue;
            // Two triggers find each other: the one with the lower id tests the pair.
            if (other.IsTrigger && other.Id < trigger.Id && other.Registered && otherBody.InWorld) continue;
            if (!world.MayInteract(trigger, other)) continue;
            if (!placed)
            {
                self = PlacedShape.Of(shape, triggerBody.Body);
                placed = true;
            }
            if (!ShapeOverlap.Test(self, PlacedShape.Of(otherShape, otherBody.Body))) continue;
            current.Add(new ColliderPair(trigger, other, null));
        }
    }

    private void Diff()
    {
        events.Clear();
        int p = 0, c = 0;
        while (p < previous.Count || c < current.Count)
        {
            long pk = p < previous.Count ? previous[p].Key : long.MaxValue;
            long ck = c < current.Count ? current[c].Key : long.MaxValue;
            if (pk == ck)
            {
                events.Add((Notification.TriggerStay, current[c].A, current[c].B));
                p++;
                c++;
            }
            else if (ck < pk)
            {
                events.Add((Notification.TriggerEnter, current[c].A, current[c].B));
                c++;
            }
            else
            {
                events.Add((Notification.TriggerExit, previous[p].A, previous[p].B));
                p++;
            }
        }
    }

    private void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (kind, a, b) = events[i];
            // Only the sides with a behaviour that handles this kind hear it (most crowds never read "stay").
            var heard = ListenerCache.For(kind);
            if ((a.Listening & heard) != 0) Notifier.Send(a, kind, b, null);
            if ((b.Listening & heard) != 0) Notifier.Send(b, kind, a, null);
        }
        events.Clear();
    }

    /// <summary>Forgets every overlap without notifying (the world is going away).</summary>
    public void Clear()
    {
        previous.Clear();
        current.Clear();
    }
}

/// <summary>Collects tree proxies into a list without boxing.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => into.Add(item);
}
