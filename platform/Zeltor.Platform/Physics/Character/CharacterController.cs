using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>
/// An upright capsule moved by displacements with collide-and-slide: it stops at walls and slides along them, climbs
/// steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and reports what it hits. Other
/// bodies and triggers see it as a kinematic capsule.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int SlidePasses = 4;

    [Setting]
    private float radius = 0.5f;
    [Setting]
    private float height = 2f;
    private readonly ControllerColliderHit hit = new();
    private DynamicTree.SweepCastFilterPre sweepFilter = null!;

    // Dynamic bodies this move started inside of: the physics step pushes them out, so the sweep passes them by.
    private readonly PhysicsBody?[] passedBodies = new PhysicsBody?[4];
    private int passedCount;

    internal PhysicsBody? Controller;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(1e-3f, value);
            ShapeChanged();
        }
    }

    /// <summary>Height end to end, caps included (never less than twice the radius).</summary>
    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>Steepest slope, in degrees from level, that the controller walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Tallest step the controller climbs without being lifted.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>Moves shorter than this are not made.</summary>
    public float MinMoveDistance { get; set; }

    /// <summary>Whether the last move ended touching ground below.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Distance moved by the last move over the frame (or step) time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>, stopping at and sliding along what is in the way; returns where it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = World;
        if (world == null || Controller == null || !MathX.IsFinite(motion)) return CollisionFlags.None;
        world.SyncStructure();
        var t = Transform;
        Geometry(out float r, out float half, out var offset);
        var startOrigin = t.Position;
        var pos = startOrigin + offset;
        var flags = CollisionFlags.None;
        passedCount = 0;
        if (motion.Length() >= MinMoveDistance)
        {
            var horizontal = new Vector3(motion.X, 0f, motion.Z);
            float rise = MathF.Max(motion.Y, 0f);
            float stepUp = horizontal.LengthSquared() > 1e-12f ? MathF.Max(0f, StepOffset) : 0f;
            var moveDir = MathX.SafeNormalize(motion);

            float before = pos.Y;
            pos = Slide(world, pos, new Vector3(0f, rise + stepUp, 0f), r, half, moveDir, Pass.Up, ref flags);
            float lifted = MathF.Max(0f, pos.Y - before - rise);
            pos = Slide(world, pos, horizontal, r, half, moveDir, Pass.Side, ref flags);
            float drop = MathF.Max(-motion.Y, 0f) + MathF.Min(lifted, stepUp);
            pos = Slide(world, pos, new Vector3(0f, -drop, 0f), r, half, moveDir, Pass.Down, ref flags);
        }
        var endOrigin = pos - offset;
        t.Position = endOrigin;
        world.MoveController(Controller, endOrigin, endOrigin - startOrigin);
        float dt = world.Engine.Time.DeltaTime;
        Velocity = dt > 0f ? (endOrigin - startOrigin) / dt : Vector3.Zero;
        CollisionFlags = flags;
        return flags;
    }

    private enum Pass { Up, Side, Down }

    private Vector3 Slide(PhysicsWorld world, Vector3 pos, Vector3 move, float r, float half, Vector3 moveDir, Pass pass, ref CollisionFlags flags)
    {
        var remaining = move;
        float skin = MathF.Max(1e-4f, SkinWidth);
        float walkable = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        for (int i = 0; i < SlidePasses; i++)
        {
            float len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            if (!Sweep(world, pos, dir, len + skin, r, half, out var other, out var point, out var normal, out float distance))
            {
                pos += remaining;
                break;
            }
            if (distance <= 0f)
            {
                // Started inside something that moved into us. A dynamic body is pushed out by the next physics
                // step (the controller is solid to it and carries its speed there); from anything else, step out.
                if (other!.Body?.Rigid is { IsKinematic: false } && passedCount < passedBodies.Length)
                    passedBodies[passedCount++] = other.Body;
                else pos += PushOut(world, pos, r, half, other);
                continue;
            }
            float travel = MathF.Max(0f, distance - skin);
            pos += dir * travel;
            flags |= Where(point, pos, half);
            Report(other!, point, normal, moveDir, travel);
            var n = normal;
            if (pass == Pass.Down && n.Y >= walkable) break;
            // Too steep to walk: treat it as a wall so the controller does not climb it.
            if (pass == Pass.Side && n.Y > 0f && n.Y < walkable) n = MathX.SafeNormalize(new Vector3(n.X, 0f, n.Z));
            remaining -= dir * travel;
            remaining -= n * Vector3.Dot(remaining, n);
            if (pass == Pass.Up && remaining.Y <= 0f) break;
        }
        return pos;
    }

    private static CollisionFlags Where(Vector3 point, Vector3 centre, float half)
    {
        if (point.Y < centre.Y - half) return CollisionFlags.Below;
        if (point.Y > centre.Y + half) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    private bool Sweep(PhysicsWorld world, Vector3 pos, Vector3 dir, float maxDistance, float r, float half,
        out Collider? other, out Vector3 point, out Vector3 normal, out float distance)
    {
        JQuaternion upright = JQuaternion.Identity;
        JVector p = pos;
        JVector d = dir;
        bool found = world.Jitter.DynamicTree.SweepCastCapsule(r, half, upright, p, d, maxDistance, sweepFilter, null,
            out var proxy, out _, out var pointB, out var n, out float lambda);
        other = found ? ((IColliderShape)proxy!).Collider : null;
        point = pointB;
        // The library's normal points from the capsule into what it hit.
        normal = -(Vector3)n;
        if (normal.LengthSquared() > 0f) normal = Vector3.Normalize(normal);
        distance = lambda;
        return found;
    }

    private Vector3 PushOut(PhysicsWorld world, Vector3 pos, float r, float half, Collider other)
    {
        var capsule = SupportPrimitives.CreateCapsule(r, half);
        var best = Vector3.Zero;
        for (int i = 0; i < other.Shapes.Count; i++)
        {
            var shape = other.Shapes[i];
            var body = shape.RigidBody;
            if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, (JVector)pos, body.Position,
                    out _, out _, out var n, out float depth)) continue;
            var push = -(Vector3)n * (depth + MathF.Max(1e-4f, SkinWidth));
            if (push.LengthSquared() > best.LengthSquared()) best = push;
        }
        if (best == Vector3.Zero) best = new Vector3(0f, MathF.Max(1e-3f, SkinWidth), 0f);
        _ = world;
        return best;
    }

    private void Report(Collider other, Vector3 point, Vector3 normal, Vector3 moveDir, float moveLength)
    {
        hit.Controller = this;
        hit.Collider = other;
        hit.Point = point;
        hit.Normal = normal;
        hit.MoveDirection = moveDir;
        hit.MoveLength = moveLength;
        Notifier.ControllerHit(SceneObject, hit);
    }

    private bool SweepAccepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape tagged) return false;
        var c = tagged.Collider;
        if (c == this || c.Body == Controller) return false;
        for (int i = 0; i < passedCount; i++)
            if (passedBodies[i] == c.Body) return false;
        return World!.MayCollide(this, c);
    }

    private void Geometry(out float r, out float half, out Vector3 offset)
    {
        var s = Vector3.Abs(Transform.LossyScale);
        r = MathF.Max(1e-3f, radius * MathF.Max(s.X, s.Z));
        float h = MathF.Max(height * s.Y, 2f * r);
        half = h * 0.5f - r;
        offset = ScaledCenter(Transform.LossyScale);
    }

    internal override float Volume(Vector3 scale)
    {
        Geometry(out float r, out float half, out _);
        return MathF.PI * r * r * (2f * half + 4f / 3f * r);
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        Geometry(out float r, out float half, out var offset);
        AddPlaced(into, new ColliderCapsuleShape(this, r, 2f * half), position + offset, Quaternion.Identity);
    }

    private protected override void OnColliderEnabled()
    {
        sweepFilter ??= SweepAccepts;
        var world = World!;
        var jb = world.Jitter.CreateRigidBody();
        jb.MotionType = MotionType.Kinematic;
        jb.Position = Transform.Position;
        Controller = new PhysicsBody(BodyKind.Controller, jb, Transform, null, this);
        world.AddMovingBody(Controller);
    }

    private protected override void OnColliderDisabled()
    {
        if (Controller == null) return;
        World?.RemoveMovingBody(Controller);
        Controller = null;
    }
}
