using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

// Which colliders may touch: the layer matrix, ignored pairs, jointed bodies, and dropping contacts the filters now reject.
public sealed partial class PhysicsWorld
{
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
            WakeLibraryBody(b1);
            WakeLibraryBody(b2);
        }
        arbiterScratch.Clear();
    }

    /// <summary>Called by a scene object whose layer changed: its colliders here take the new layer and contacts are refiltered.</summary>
    internal void LayerChanged(SceneObject o)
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

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layer must be 0-31");
    }
}
