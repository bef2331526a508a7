using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

// Adding and removing bodies and colliders, and the calls that mark them for the next sync.
public sealed partial class PhysicsWorld
{
    internal void AddBody(RigidBody rb)
    {
        if (rb.Physics != null) return;
        var t = rb.Transform;
        var jb = Jitter.CreateRigidBody();
        jb.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.Position = t.Position;
        jb.Orientation = t.Rotation;
        var pb = new PhysicsBody(BodyKind.Rigid, jb, t, rb, null) { Depth = DepthOf(t) };
        rb.Physics = pb;
        rb.ApplySettings();
        jb.Damping = rb.DampingFor(engine.Time.FixedDeltaTime);
        jb.SetMassInertia(rb.Mass);
        rb.PreviousPosition = t.Position;
        rb.PreviousRotation = t.Rotation;
        rigidBodies.Add(pb);
        movingBodies.Add(pb);
        orderDirty = true;
        ReattachBelow(t);
        MarkRebuild(pb);
    }

    internal void RemoveBody(RigidBody rb)
    {
        var pb = rb.Physics;
        if (pb == null) return;
        rb.Physics = null;
        rigidBodies.Remove(pb);
        movingBodies.Remove(pb);
        RetireBody(pb);
        for (int i = pb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = pb.Colliders[i];
            ForgetShapes(c);
            c.Body = null;
            QueueAttach(c);
        }
        pb.Colliders.Clear();
    }

    internal void AddCollider(Collider c)
    {
        EnsureId(c);
        if (c.Registered) return;
        c.Registered = true;
        c.CachedLayer = c.SceneObject.Layer;
        colliders.Add(c);
        QueueAttach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        var solo = c.StaticBody;
        if (solo != null && (c.Body == solo || c.Body == null))
        {
            // Pooled holes and pickups switch their colliders on and off all the time: the body waits out of the
            // world with its shapes, so switching it on again allocates nothing.
            solo.Colliders.Remove(c);
            c.Body = null;
            Park(solo);
            return;
        }
        Leave(c);
        if (solo != null)
        {
            RetireBody(solo);
            c.StaticBody = null;
        }
    }

    /// <summary>The collider is gone for good: its parked body leaves the library's world.</summary>
    internal void DestroyCollider(Collider c)
    {
        RemoveCollider(c);
        if (c.StaticBody != null)
        {
            RetireBody(c.StaticBody);
            c.StaticBody = null;
        }
        ForgetShapes(c);
    }

    internal void MarkShapeChanged(Collider c)
    {
        if (c.Body != null) MarkRebuild(c.Body);
        else QueueAttach(c);
    }

    internal void MarkBodyDirty(RigidBody rb)
    {
        if (rb.Physics != null) MarkRebuild(rb.Physics);
    }

    /// <summary>Re-checks at the next sync which pairs may touch; contacts the filters now reject are dropped.</summary>
    internal void Refilter()
    {
        refilterPending = true;
        structureDirty = true;
    }

    internal void ApplyDamping(RigidBody rb)
    {
        if (rb.Physics != null) rb.Physics.Body.Damping = rb.DampingFor(engine.Time.FixedDeltaTime);
    }

    /// <summary>Wakes the body; it falls and moves in the very next step, not the one after.</summary>
    internal void Wake(PhysicsBody pb)
    {
        pb.WakeRequested = true;
        pb.Body.SetActivationState(true);
    }

    private void WakeLibraryBody(Jitter2.Dynamics.RigidBody body)
    {
        if (body.MotionType == MotionType.Static) return;
        if (body.Tag is PhysicsBody pb) Wake(pb);
        else body.SetActivationState(true);
    }

    internal void Sleep(PhysicsBody pb)
    {
        if (pb.Body.Island != null) Jitter.ForceSleepIsland(pb.Body.Island);
    }

    internal void TeleportToTransform(RigidBody rb)
    {
        var pb = rb.Physics;
        if (pb == null) return;
        var t = pb.Owner;
        var rot = t.Rotation;
        Place(pb, pb.BodyFromOrigin(t.Position, rot), rot);
        pb.SeenVersion = t.Version;
        Wake(pb);
    }

    /// <summary>
    /// Puts a body at a new pose. An awake kinematic body (a child carried by a moving parent) that stays inside its
    /// broad-phase box skips the library's setters, which rebuild its tree leaf and its candidate pairs on every call.
    /// </summary>
    private void Place(PhysicsBody pb, Vector3 position, Quaternion rotation)
    {
        var jb = pb.Body;
        if (jb.MotionType != MotionType.Kinematic || !jb.IsActive || jb.EnableCcd)
        {
            jb.Position = position;
            jb.Orientation = rotation;
            return;
        }
        ref var data = ref jb.Data;
        data.Position = position;
        data.Orientation = rotation;
        jb.ClearContactCache();
        var tree = Jitter.DynamicTree;
        var shapes = jb.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            shape.UpdateWorldBoundingBox();
            if (!tree.Nodes[((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
        }
    }

    /// <summary>Puts a controller's capsule where its move ended; the distance counts toward its velocity in the next step.</summary>
    internal void MoveController(PhysicsBody pb, Vector3 origin, Vector3 moved)
    {
        Place(pb, origin, Quaternion.Identity);
        pb.ControllerMotion += moved;
        pb.SeenVersion = pb.Owner.Version;
    }

    internal void AddStepHook(IStepHook hook)
    {
        if (!stepHooks.Contains(hook)) stepHooks.Add(hook);
    }

    internal void RemoveStepHook(IStepHook hook) => stepHooks.Remove(hook);

    internal void AddMovingBody(PhysicsBody pb) => movingBodies.Add(pb);

    internal void RemoveMovingBody(PhysicsBody pb)
    {
        movingBodies.Remove(pb);
        RetireBody(pb);
    }
}
