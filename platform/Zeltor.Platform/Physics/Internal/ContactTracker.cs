using System.Numerics;
using Jitter2.Dynamics;

namespace Zeltor.Platform;

/// <summary>
/// Reads, after each step, which collider pairs touch, and turns the difference from the last step into collision
/// enter / stay / exit notifications with contact points, normals, impulses and the relative velocity as they met.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld world;
    private List<ColliderPair> previous = new(256);
    private List<ColliderPair> current = new(256);
    private readonly Collision forA = new();
    private readonly Collision forB = new();

    public ContactTracker(PhysicsWorld world) => this.world = world;

    public void Update(List<PhysicsBody> movingBodies)
    {
        current.Clear();
        for (int i = 0; i < movingBodies.Count; i++) Collect(movingBodies[i]);
        ColliderPair.SortUnique(current);
        int p = 0, c = 0;
        while (p < previous.Count || c < current.Count)
        {
            long pk = p < previous.Count ? previous[p].Key : long.MaxValue;
            long ck = c < current.Count ? current[c].Key : long.MaxValue;
            if (pk == ck)
            {
                var pair = current[c];
                if (IsAwake(pair.A) || IsAwake(pair.B)) Send(pair, Notification.CollisionStay);
                p++;
                c++;
            }
            else if (ck < pk)
            {
                Send(current[c], Notification.CollisionEnter);
                c++;
            }
            else
            {
                SendExit(previous[p]);
                p++;
            }
        }
        (previous, current) = (current, previous);
        // Arbiters are recycled by the library: keep none past this step.
        var kept = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(previous);
        for (int i = 0; i < kept.Length; i++) kept[i].Arbiter = null;
    }

    private static bool IsAwake(Collider c) => c.Body is { InWorld: true } b && b.Body.IsActive;

    private void Collect(PhysicsBody body)
    {
        if (!body.InWorld) return;
        var self = body.Body;
        foreach (var arbiter in self.Contacts)
        {
            var b1 = arbiter.Body1;
            // Visit each pair once: from its first body, or from the moving one when the first is static.
            if (b1 != self && b1.MotionType != MotionType.Static) continue;
            ref var data = ref arbiter.Handle.Data;
            if (!Touched(data.UsageMask)) continue;
            if (b1.Tag is not PhysicsBody pb1 || arbiter.Body2.Tag is not PhysicsBody pb2) continue;
            var a = world.ColliderOf(pb1, data.Key.Key1, data.Key.Key2);
            var b = world.ColliderOf(pb2, data.Key.Key1, data.Key.Key2);
            if (a == null || b == null) continue;
            current.Add(new ColliderPair(a, b, arbiter));
        }
    }

    // The low four bits mark the slots valid now, the next four those the solver used this step. A continuous
    // (predicted) contact stops a fast body just short of the other shape: it was used but is no longer valid after
    // the step, and it is a hit all the same.
    private static bool Touched(uint usage) => (usage & (ContactData.MaskContactAll | (ContactData.MaskContactAll << 4))) != 0;

    private static bool SlotTouched(uint usage, int slot) => (usage & ((1u << slot) | (1u << (slot + 4)))) != 0;

    private void Send(in ColliderPair pair, Notification kind)
    {
        var heard = ListenerCache.For(kind);
        if (((pair.A.Listening | pair.B.Listening) & heard) == 0) return;
        // An earlier handler of this step may have taken one of the bodies out of the world (a shot deactivated on
        // impact): its remaining pairs have nothing left to tell.
        if (pair.Arbiter is not { } arbiter || arbiter.Body1?.Tag is not PhysicsBody b1 || arbiter.Body2?.Tag is not PhysicsBody) return;
        // Pair colliders are stored in body order: A belongs to the arbiter's first body.
        Fill(pair, arbiter, b1, kind == Notification.CollisionEnter);
        if ((pair.A.Listening & heard) != 0) Notifier.Send(pair.A, kind, pair.B, forA);
        if ((pair.B.Listening & heard) != 0) Notifier.Send(pair.B, kind, pair.A, forB);
    }

    private void SendExit(in ColliderPair pair)
    {
        if (((pair.A.Listening | pair.B.Listening) & Listeners.CollisionExit) == 0) return;
        forA.Reset(pair.B, Vector3.Zero);
        forB.Reset(pair.A, Vector3.Zero);
        if ((pair.A.Listening & Listeners.CollisionExit) != 0) Notifier.Send(pair.A, Notification.CollisionExit, pair.B, forA);
        if ((pair.B.Listening & Listeners.CollisionExit) != 0) Notifier.Send(pair.B, Notification.CollisionExit, pair.A, forB);
    }

    private void Fill(in ColliderPair pair, Arbiter arbiter, PhysicsBody b1, bool entering)
    {
        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var b2 = (PhysicsBody)body2.Tag!;
        Vector3 p1 = body1.Position;
        Vector3 p2 = body2.Position;
        Vector3 first = Vector3.Zero;
        bool any = false;
        forA.Reset(pair.B, Vector3.Zero);
        forB.Reset(pair.A, Vector3.Zero);
        for (int i = 0; i < 4; i++)
        {
            if (!SlotTouched(data.UsageMask, i)) continue;
            ref var c = ref ContactAt(ref data, i);
            var point = p1 + (Vector3)c.RelativePosition1;
            Vector3 n = c.Normal;
            if (!any)
            {
                first = point;
                any = true;
            }
            // The library's normal points from the first body to the second: each side gets the one facing itself.
            forA.AddContact(new ContactPoint { Point = point, Normal = -n, Impulse = c.Impulse, ThisCollider = pair.A, OtherCollider = pair.B });
            forB.AddContact(new ContactPoint { Point = point, Normal = n, Impulse = c.Impulse, ThisCollider = pair.B, OtherCollider = pair.A });
        }
        var v1 = PointVelocity(b1, p1, first, entering);
        var v2 = PointVelocity(b2, p2, first, entering);
        forA.SetRelativeVelocity(v2 - v1);
        forB.SetRelativeVelocity(v1 - v2);
    }

    private static Vector3 PointVelocity(PhysicsBody body, Vector3 centre, Vector3 point, bool beforeStep)
    {
        if (body.IsStatic) return Vector3.Zero;
        var v = beforeStep ? body.VelocityBefore : (Vector3)body.Body.Velocity;
        var w = beforeStep ? body.AngularVelocityBefore : (Vector3)body.Body.AngularVelocity;
        return v + Vector3.Cross(w, point - centre);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    public void Clear()
    {
        previous.Clear();
        current.Clear();
    }
}
