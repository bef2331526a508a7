using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

// Keeping the library's bodies and shapes in line with the scene: attaching colliders, rebuilding shapes, mass and centre of mass.
public sealed partial class PhysicsWorld
{
    private void EnsureId(Collider c)
    {
        if (c.Id == 0) c.Id = ++nextColliderId;
    }

    private void QueueAttach(Collider c)
    {
        pendingAttach.Add(c);
        structureDirty = true;
    }

    private void MarkRebuild(PhysicsBody pb)
    {
        if (pb.ShapesDirty && pendingRebuild.Contains(pb)) return;
        pb.ShapesDirty = true;
        pendingRebuild.Add(pb);
        structureDirty = true;
    }

    private void RetireBody(PhysicsBody pb)
    {
        if (!pb.InWorld && !pb.Parked) return;
        pb.InWorld = false;
        pb.Parked = false;
        QueueRemoval(pb);
    }

    /// <summary>Takes a static body's shapes out of the world at the next sync, keeping the body and shapes for later.</summary>
    private void Park(PhysicsBody pb)
    {
        if (!pb.InWorld) return;
        pb.InWorld = false;
        pb.Parked = true;
        QueueRemoval(pb);
    }

    private void QueueRemoval(PhysicsBody pb)
    {
        if (!pb.RemovalQueued)
        {
            pb.RemovalQueued = true;
            pendingRemoval.Add(pb);
        }
        structureDirty = true;
    }

    private void ReattachBelow(Transform t)
    {
        var list = new List<Collider>();
        t.SceneObject.GetComponentsInChildren(list);
        foreach (var c in list)
            if (c.Registered) QueueAttach(c);
    }

    /// <summary>
    /// Brings the library's world in line with the scene's colliders and bodies, and static colliders to where their
    /// transforms are now; cheap when nothing changed.
    /// </summary>
    internal void SyncStructure()
    {
        if (structureDirty) SyncBodies();
        if (movedStatics.Count > 0) SyncStaticPoses();
    }

    /// <summary>Called by a watched transform on every move; its static colliders follow at the next sync.</summary>
    internal void TransformMoved(Transform t)
    {
        t.MoveQueued = true;
        movedStatics.Add(t);
    }

    /// <summary>Static colliders moved by their transform (set directly or by a tween) follow it.</summary>
    private void SyncStaticPoses()
    {
        for (int i = 0; i < movedStatics.Count; i++)
        {
            var t = movedStatics[i];
            t.MoveQueued = false;
            var owner = t.OwnerOrNull;
            if (owner == null) continue;
            var components = owner.Components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is not Collider { StaticBody: { InWorld: true } pb } || pb.Owner.Version == pb.SeenVersion) continue;
                if (pb.Owner.LossyScale != pb.BuiltScale)
                {
                    Rebuild(pb);
                    continue;
                }
                pb.Body.Position = pb.Owner.Position;
                pb.Body.Orientation = pb.Owner.Rotation;
                pb.SeenVersion = pb.Owner.Version;
            }
        }
        movedStatics.Clear();
    }

    private void SyncBodies()
    {
        structureDirty = false;
        for (int i = 0; i < pendingAttach.Count; i++)
        {
            var c = pendingAttach[i];
            if (c.Registered) Attach(c);
        }
        pendingAttach.Clear();
        for (int i = 0; i < pendingRebuild.Count; i++)
        {
            var pb = pendingRebuild[i];
            if (pb.InWorld && pb.ShapesDirty) Rebuild(pb);
        }
        pendingRebuild.Clear();
        for (int i = 0; i < pendingRemoval.Count; i++) Remove(pendingRemoval[i]);
        pendingRemoval.Clear();
        if (orderDirty)
        {
            orderDirty = false;
            SortByDepth(rigidBodies);
        }
        if (refilterPending)
        {
            refilterPending = false;
            DropRejectedContacts();
        }
    }

    private void Remove(PhysicsBody pb)
    {
        pb.RemovalQueued = false;
        // Switched on again before this sync: it never left.
        if (pb.InWorld) return;
        if (!pb.Parked)
        {
            Jitter.Remove(pb.Body);
            return;
        }
        // One by one: the library's ClearShapes allocates on every call.
        var jb = pb.Body;
        for (int i = jb.Shapes.Count - 1; i >= 0; i--) jb.RemoveShape(jb.Shapes[i], MassInertiaUpdateMode.Preserve);
    }

    private void Attach(Collider c)
    {
        var target = BodyFor(c);
        if (c.Body != target)
        {
            Leave(c);
            c.Body = target;
            if (target != null) InsertById(target.Colliders, c);
        }
        if (c.StaticBody != null && c.StaticBody != target)
        {
            RetireBody(c.StaticBody);
            c.StaticBody = null;
        }
        if (target != null) MarkRebuild(target);
        c.CachedParent = c.Transform.Parent;
    }

    private PhysicsBody? BodyFor(Collider c)
    {
        if (c is CharacterController cc) return cc.Controller;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<RigidBody>();
            if (rb?.Physics != null) return rb.Physics;
        }
        if (!c.HasShapes) return null;
        if (c.StaticBody is { InWorld: true }) return c.StaticBody;
        if (c.StaticBody is { Parked: true } parked)
        {
            parked.Parked = false;
            parked.InWorld = true;
            return parked;
        }
        var jb = Jitter.CreateRigidBody();
        jb.MotionType = MotionType.Static;
        c.StaticBody = new PhysicsBody(BodyKind.Static, jb, c.Transform, null, c);
        c.Transform.MoveWatcher = this;
        return c.StaticBody;
    }

    private void Leave(Collider c)
    {
        var old = c.Body;
        if (old == null) return;
        old.Colliders.Remove(c);
        // Its shapes leave the body one by one, so the colliders that stay keep theirs (see ReshapeInPlace).
        if (old.InWorld) Detach(old, c);
        ForgetShapes(c);
        c.Body = null;
        if (old.InWorld && old != c.StaticBody) MarkRebuild(old);
    }

    private static void Detach(PhysicsBody pb, Collider c)
    {
        var jb = pb.Body;
        for (int i = 0; i < c.Shapes.Count; i++)
            if (c.Shapes[i].RigidBody == jb) jb.RemoveShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
    }

    private void ForgetShapes(Collider c)
    {
        for (int i = 0; i < c.Shapes.Count; i++) shapeOwners.Remove(c.Shapes[i].ShapeId);
        c.Shapes.Clear();
    }

    private static void InsertById(List<Collider> list, Collider c)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > c.Id) i--;
        list.Insert(i, c);
    }

    private void Rebuild(PhysicsBody pb)
    {
        pb.ShapesDirty = false;
        var jb = pb.Body;
        var owner = pb.Owner;
        var ownerPos = owner.Position;
        // A controller's capsule stays upright whatever its object's rotation.
        var ownerRot = pb.Kind == BodyKind.Controller ? Quaternion.Identity : owner.Rotation;
        var inv = Quaternion.Conjugate(ownerRot);

        var com = Vector3.Zero;
        if (pb.Kind == BodyKind.Rigid)
        {
            float volume = 0f;
            foreach (var c in pb.Colliders)
            {
                if (c.IsTrigger || !c.HasShapes) continue;
                RelativePose(c, ownerPos, inv, out var p, out var q);
                var scale = c.Transform.LossyScale;
                float v = MathF.Max(c.Volume(scale), 1e-9f);
                com += v * (p + Vector3.Transform(c.ScaledCenter(scale), q));
                volume += v;
            }
            if (volume > 0f) com /= volume;
        }
        pb.CenterOfMass = com;

        if (!ReshapeInPlace(pb, ownerPos, inv, com)) MakeShapes(pb, ownerPos, inv, com);
        Collider? material = null;
        foreach (var c in pb.Colliders)
        {
            if (material == null && c.HasShapes && !c.IsTrigger) material = c;
        }
        if (material != null)
        {
            jb.Friction = material.Friction;
            jb.Restitution = material.Bounciness;
        }
        if (pb.Rigid != null) ApplyMass(pb);
        pb.BuiltScale = owner.LossyScale;
        var position = pb.BodyFromOrigin(ownerPos, ownerRot);
        // Each pose change re-files the body's shapes among their overlapping neighbours (and wakes what touches
        // it). A static body of triggers only that stayed put (a growing hole's volume) has nothing to wake and its
        // reshape filed it already, so it skips both.
        if (!(pb.Kind == BodyKind.Static && OnlyTriggers(pb) && SamePose(jb, position, ownerRot)))
        {
            jb.Position = position;
            jb.Orientation = ownerRot;
        }
        pb.SeenVersion = owner.Version;
    }

    private static bool OnlyTriggers(PhysicsBody pb)
    {
        foreach (var c in pb.Colliders)
            if (!c.IsTrigger) return false;
        return true;
    }

    private static bool SamePose(Jitter2.Dynamics.RigidBody jb, Vector3 position, Quaternion rotation)
    {
        var p = jb.Position;
        var q = jb.Orientation;
        return p.X == position.X && p.Y == position.Y && p.Z == position.Z
               && q.X == rotation.X && q.Y == rotation.Y && q.Z == rotation.Z && q.W == rotation.W;
    }

    private void MakeShapes(PhysicsBody pb, Vector3 ownerPos, Quaternion inv, Vector3 com)
    {
        var jb = pb.Body;
        if (jb.Shapes.Count > 0) jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in pb.Colliders)
        {
            ForgetShapes(c);
            if (!c.HasShapes) continue;
            RelativePose(c, ownerPos, inv, out var p, out var q);
            c.CreateShapes(c.Shapes, c.Transform.LossyScale, p - com, q);
            foreach (var s in c.Shapes)
            {
                shapeOwners[s.ShapeId] = c;
                jb.AddShape(s, MassInertiaUpdateMode.Preserve);
            }
        }
    }

    /// <summary>
    /// Resizes and re-places the shapes the body's colliders already have (a tween growing a hole, a punch scaling a
    /// tile, a parked collider coming back), and gives new shapes only to a collider that joined the body or whose
    /// shape has to change kind (moved on or off the body's centre), so a body gaining or losing one of many colliders
    /// (a catch joining a net) pays for that one alone. False when the body holds shapes no collider owns.
    /// </summary>
    private bool ReshapeInPlace(PhysicsBody pb, Vector3 ownerPos, Quaternion inv, Vector3 com)
    {
        var jb = pb.Body;
        int attached = 0;
        foreach (var c in pb.Colliders)
        {
            if (!c.HasShapes) continue;
            foreach (var s in c.Shapes)
            {
                if (s.RigidBody == jb) attached++;
                else if (s.RigidBody != null) return false;
            }
        }
        if (attached != jb.Shapes.Count) return false;
        foreach (var c in pb.Colliders)
        {
            if (!c.HasShapes) continue;
            RelativePose(c, ownerPos, inv, out var p, out var q);
            var scale = c.Transform.LossyScale;
            if (c.Shapes.Count > 0 && c.UpdateShapes(c.Shapes, scale, p - com, q)) continue;
            Detach(pb, c);
            ForgetShapes(c);
            c.CreateShapes(c.Shapes, scale, p - com, q);
            foreach (var s in c.Shapes) shapeOwners[s.ShapeId] = c;
        }
        var tree = Jitter.DynamicTree;
        foreach (var c in pb.Colliders)
        {
            foreach (var s in c.Shapes)
            {
                if (s.RigidBody == null)
                {
                    jb.AddShape(s, MassInertiaUpdateMode.Preserve);
                    continue;
                }
                s.UpdateWorldBoundingBox();
                tree.Update(s);
            }
        }
        return true;
    }

    private static void ApplyMass(PhysicsBody pb)
    {
        try
        {
            pb.Body.SetMassInertia(pb.Rigid!.Mass);
        }
        catch (InvalidOperationException)
        {
            // Degenerate shapes (a flat mesh): fall back to a unit inertia of the right mass.
            pb.Body.SetMassInertia(JSymmetricMatrix.Identity, pb.Rigid!.Mass, false);
        }
    }

    internal void ApplyMass(RigidBody rb)
    {
        if (rb.Physics != null && !rb.Physics.ShapesDirty) ApplyMass(rb.Physics);
    }

    private static void RelativePose(Collider c, Vector3 ownerPos, Quaternion inverseOwnerRot, out Vector3 position, out Quaternion rotation)
    {
        var t = c.Transform;
        if (c.Body != null && t == c.Body.Owner)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }
        position = Vector3.Transform(t.Position - ownerPos, inverseOwnerRot);
        rotation = Quaternion.Normalize(inverseOwnerRot * t.Rotation);
    }

    private static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private static void SortByDepth(List<PhysicsBody> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth > x.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }
}
