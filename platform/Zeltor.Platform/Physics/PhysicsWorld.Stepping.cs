using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

// One physics step: transforms into bodies before it, bodies into transforms after it, and interpolation between steps.
public sealed partial class PhysicsWorld
{
    private void BeforeStep(float dt)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Transform.Parent != c.CachedParent) QueueAttach(c);
        }
        SyncStructure();

        for (int i = 0; i < movingBodies.Count; i++)
        {
            var pb = movingBodies[i];
            if (pb.Kind != BodyKind.Controller) continue;
            if (pb.Owner.Version != pb.SeenVersion)
            {
                // Placed by its transform: a teleport, not a walk, so it carries no speed.
                pb.Body.Position = pb.Owner.Position;
                pb.SeenVersion = pb.Owner.Version;
                pb.ControllerMotion = Vector3.Zero;
            }
            if (pb.ControllerMotion == Vector3.Zero) continue;
            // The capsule already stands where the walk ended; its speed over the step lets the solver push what it
            // walked into, and stop what runs into it, as a moving body would.
            pb.Body.Velocity = pb.ControllerMotion / dt;
            pb.ControllerMotion = Vector3.Zero;
            pb.ControllerDriven = true;
        }

        bool dtChanged = dt != dampingDt;
        dampingDt = dt;
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            var rb = pb.Rigid!;
            var jb = pb.Body;
            var t = pb.Owner;
            if (t.Version != pb.SeenVersion)
            {
                if (t.LossyScale != pb.BuiltScale) Rebuild(pb);
                else TeleportToTransform(rb);
            }
            if (dtChanged) jb.Damping = rb.DampingFor(dt);
            if (rb.HasMoveTarget || rb.HasRotateTarget) StartMove(pb, rb, dt);
            ApplyGravity(pb, rb, dt);
            pb.VelocityBefore = jb.Velocity;
            pb.AngularVelocityBefore = jb.AngularVelocity;
            if (rb.Interpolation == RigidBodyInterpolation.Interpolate)
            {
                rb.PreviousPosition = rb.Position;
                rb.PreviousRotation = jb.Orientation;
            }
        }
        for (int i = 0; i < stepHooks.Count; i++) stepHooks[i].BeforeStep(dt);
    }

    /// <summary>
    /// Adds this step's gravity to an awake body (or one woken since the last step). It is written to the body's data,
    /// since the velocity setter would restart the body's count toward sleep, and frozen axes are left out by hand.
    /// </summary>
    private void ApplyGravity(PhysicsBody pb, RigidBody rb, float dt)
    {
        pb.GravityAdded = Vector3.Zero;
        bool awake = pb.Body.IsActive || pb.WakeRequested;
        pb.WakeRequested = false;
        if (!rb.UseGravity || rb.IsKinematic || !awake || gravity == Vector3.Zero) return;
        pb.GravityAdded = gravity * dt * rb.LinearFreedom;
        pb.Body.Data.Velocity += (JVector)pb.GravityAdded;
    }

    private void StartMove(PhysicsBody pb, RigidBody rb, float dt)
    {
        var jb = pb.Body;
        Quaternion rot = jb.Orientation;
        var targetRot = rb.HasRotateTarget ? rb.RotateTarget : rot;
        var targetPos = rb.HasMoveTarget ? rb.MoveTarget : pb.OriginFromBody(jb.Position, rot);
        if (!rb.IsKinematic)
        {
            // A dynamic body is placed there and keeps its velocity.
            jb.Position = pb.BodyFromOrigin(targetPos, targetRot);
            jb.Orientation = targetRot;
            rb.HasMoveTarget = rb.HasRotateTarget = false;
            Wake(pb);
            return;
        }
        var targetCom = pb.BodyFromOrigin(targetPos, targetRot);
        jb.Velocity = (targetCom - (Vector3)jb.Position) / dt;
        var turn = MathX.SafeNormalize(targetRot * Quaternion.Conjugate(rot));
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        jb.AngularVelocity = sin < 1e-6f ? Vector3.Zero : new Vector3(turn.X, turn.Y, turn.Z) / sin * (angle / dt);
        jb.SetActivationState(true);
    }

    private void AfterStep(float dt)
    {
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            var rb = pb.Rigid!;
            var jb = pb.Body;
            var t = pb.Owner;
            if (rb.HasMoveTarget || rb.HasRotateTarget)
            {
                // Land exactly on the target and stop: the sweep's velocity was for this step only.
                Quaternion rot = rb.HasRotateTarget ? rb.RotateTarget : jb.Orientation;
                if (rb.HasMoveTarget) jb.Position = pb.BodyFromOrigin(rb.MoveTarget, rot);
                jb.Orientation = rot;
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
                rb.HasMoveTarget = rb.HasRotateTarget = false;
            }
            else if (!jb.IsActive || (rb.IsKinematic && t.Version != pb.SeenVersion))
            {
                // A body the library put to sleep at the start of the step was not moved: take back its gravity.
                if (!jb.IsActive) jb.Data.Velocity -= (JVector)pb.GravityAdded;
                // Asleep, or a kinematic body whose parent was just written back and carried it along: the
                // transform holds its pose (the next step places the body there), so nothing to write.
                continue;
            }
            Quaternion q = jb.Orientation;
            var origin = pb.OriginFromBody(jb.Position, q);
            // A body that ended the step where its transform already is (a bar held still by equal pushes) leaves it
            // untouched, so the objects it carries are not all marked moved.
            if (t.Position == origin && t.Rotation == q)
            {
                pb.SeenVersion = t.Version;
                continue;
            }
            if (t.Parent == null) t.SetLocalPositionAndRotation(origin, q);
            else t.SetPositionAndRotation(origin, q);
            pb.SeenVersion = t.Version;
        }
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var pb = movingBodies[i];
            if (!pb.ControllerDriven) continue;
            // The step carried the capsule on by its speed; it belongs where the controller is.
            pb.ControllerDriven = false;
            pb.Body.Velocity = JVector.Zero;
            Place(pb, pb.Owner.Position, Quaternion.Identity);
        }
        for (int i = 0; i < stepHooks.Count; i++) stepHooks[i].AfterStep(dt);
    }

    /// <summary>Draws interpolating bodies <paramref name="share"/> of the way from their previous step's pose to their current one.</summary>
    internal void Interpolate(float share)
    {
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            var rb = pb.Rigid!;
            var t = pb.Owner;
            // A transform moved by game code since the step wins: it is a teleport, not a pose to blend.
            if (rb.Interpolation != RigidBodyInterpolation.Interpolate || !pb.Body.IsActive || t.Version != pb.SeenVersion) continue;
            Quaternion rot = pb.Body.Orientation;
            var current = pb.OriginFromBody(pb.Body.Position, rot);
            var position = Vector3.Lerp(rb.PreviousPosition, current, share);
            var rotation = Quaternion.Slerp(rb.PreviousRotation, rot, share);
            if (t.Parent == null) t.SetLocalPositionAndRotation(position, rotation);
            else t.SetPositionAndRotation(position, rotation);
            pb.SeenVersion = t.Version;
        }
    }
}
