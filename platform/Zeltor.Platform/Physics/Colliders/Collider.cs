using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>A collision shape on a scene object, solid or a trigger. It joins the body on its object or nearest ancestor; without one it is static.</summary>
public abstract class Collider : Behaviour
{
    [Setting]
    private bool isTrigger;
    [Setting]
    private Vector3 center;
    [Setting]
    private float friction = 0.6f;
    [Setting]
    private float bounciness;
    [Setting]
    private PhysicsCombine frictionCombine;
    [Setting]
    private PhysicsCombine bounceCombine;

    /// <summary>A trigger reports overlaps (enter / stay / exit) and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local axes (scaled with it).</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Resistance to sliding, 0 or more (default 0.6).</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>How much of the approach speed comes back after a hit, 0-1 (default 0).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(value, 0f, 1f);
            ShapeChanged();
        }
    }

    /// <summary>How this collider's friction meets the other collider's in a contact (default the average).</summary>
    public PhysicsCombine FrictionCombine
    {
        get => frictionCombine;
        set
        {
            frictionCombine = value;
            ShapeChanged();
        }
    }

    /// <summary>How this collider's bounciness meets the other collider's in a contact (default the average).</summary>
    public PhysicsCombine BounceCombine
    {
        get => bounceCombine;
        set
        {
            bounceCombine = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public RigidBody? AttachedRigidBody => Body?.Rigid;

    /// <summary>World bounds of the shape as the physics last placed it (empty before it joined the world).</summary>
    public Bounds Bounds
    {
        get
        {
            World?.SyncStructure();
            if (Body == null || Shapes.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++) JBoundingBox.CreateMerged(box, Shapes[i].WorldBoundingBox, out box);
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    internal PhysicsWorld? World;
    internal PhysicsBody? Body;

    /// <summary>Set when this collider sits alone on a static body of its own.</summary>
    internal PhysicsBody? StaticBody;

    internal readonly List<RigidBodyShape> Shapes = new(1);
    internal int Id;
    internal int CachedLayer;
    internal Transform? CachedParent;
    internal bool Registered;

    private Listeners listeners;
    private int listenedOwnVersion = -1;
    private int listenedBodyVersion = -1;
    private SceneObject? listenedBody;

    /// <summary>What the behaviours on this collider's object and its body's object listen to; rechecked when their components change.</summary>
    internal Listeners Listening
    {
        get
        {
            var own = OwnerOrNull;
            var body = Body?.Rigid?.OwnerOrNull;
            int ownVersion = own?.ComponentVersion ?? -1;
            int bodyVersion = body?.ComponentVersion ?? -1;
            if (ownVersion != listenedOwnVersion || bodyVersion != listenedBodyVersion || body != listenedBody)
            {
                listenedOwnVersion = ownVersion;
                listenedBodyVersion = bodyVersion;
                listenedBody = body;
                listeners = ListenerCache.Of(own) | (body != own ? ListenerCache.Of(body) : Listeners.None);
            }
            return listeners;
        }
    }

    /// <summary>False for colliders that place no shape of their own in the world (wheels).</summary>
    internal virtual bool HasShapes => true;

    /// <summary>Volume of the shape at this scale, for finding the centre of mass of a compound body.</summary>
    internal abstract float Volume(Vector3 scale);

    /// <summary>Adds this collider's shapes at <paramref name="position"/> / <paramref name="rotation"/> in the body's frame.</summary>
    internal abstract void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 position, Quaternion rotation);

    /// <summary>
    /// Resizes and re-places the shapes <see cref="CreateShapes"/> made, for a new scale and pose; false when they
    /// cannot follow and must be made anew.
    /// </summary>
    internal virtual bool UpdateShapes(List<RigidBodyShape> shapes, Vector3 scale, Vector3 position, Quaternion rotation) => false;

    /// <summary>Centre of the shape relative to the object's origin, scaled and in the object's axes.</summary>
    internal Vector3 ScaledCenter(Vector3 scale) => center * scale;

    protected internal sealed override void OnEnable()
    {
        World = Engine.Require().Physics;
        World.AddCollider(this);
        OnColliderEnabled();
    }

    protected internal sealed override void OnDisable()
    {
        World?.RemoveCollider(this);
        OnColliderDisabled();
    }

    protected internal sealed override void OnDestroy() => World?.DestroyCollider(this);

    /// <summary>Hook for subclasses that need more when the collider joins the world.</summary>
    private protected virtual void OnColliderEnabled()
    {
    }

    private protected virtual void OnColliderDisabled()
    {
    }

    /// <summary>Rebuilds the shape at the next physics sync.</summary>
    private protected void ShapeChanged()
    {
        if (Registered) World?.MarkShapeChanged(this);
    }

    /// <summary>Adds <paramref name="shape"/> at the given centre and turn, wrapping it when it is off the body's centre.</summary>
    private protected void AddPlaced(List<RigidBodyShape> into, RigidBodyShape shape, Vector3 shapeCenter, Quaternion rotation)
    {
        if (IsBare(shapeCenter, rotation))
        {
            into.Add(shape);
            return;
        }
        into.Add(new ColliderTransformedShape(this, shape, shapeCenter, JMatrix.CreateFromQuaternion(rotation)));
    }

    /// <summary>
    /// The one shape <see cref="AddPlaced"/> made, unwrapped, when it can be moved to the given centre and turn as it
    /// is (wrapped then and now, or bare then and now); null otherwise.
    /// </summary>
    private protected static RigidBodyShape? PlacedInner(List<RigidBodyShape> shapes, Vector3 shapeCenter, Quaternion rotation)
    {
        if (shapes.Count != 1) return null;
        bool bare = IsBare(shapeCenter, rotation);
        if (shapes[0] is ColliderTransformedShape wrap) return bare ? null : wrap.OriginalShape;
        return bare ? shapes[0] : null;
    }

    /// <summary>Moves a shape <see cref="PlacedInner"/> accepted to its new centre and turn.</summary>
    private protected static void Replace(List<RigidBodyShape> shapes, Vector3 shapeCenter, Quaternion rotation)
    {
        if (shapes[0] is not ColliderTransformedShape wrap) return;
        wrap.Translation = shapeCenter;
        wrap.Transformation = JMatrix.CreateFromQuaternion(rotation);
    }

    private static bool IsBare(Vector3 shapeCenter, Quaternion rotation) =>
        shapeCenter.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f;

    /// <summary>The largest absolute component, for shapes that only scale uniformly.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
