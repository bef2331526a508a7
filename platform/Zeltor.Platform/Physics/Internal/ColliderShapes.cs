using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>A physics shape that knows the collider it was made for, so filters, contacts and queries map back to scene objects.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal sealed class ColliderBoxShape(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderSphereShape(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderCapsuleShape(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A shape placed off the body's centre or turned against it.</summary>
internal sealed class ColliderTransformedShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;

    /// <summary>
    /// Casts against the placed shape in its own frame. The library's general cast for a wrapped shape reports hits
    /// far off the shape (and some at points beside it) once the wrap moves it off the body's centre.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var rotation = Transformation;
        var localOrigin = JVector.TransposedTransform(origin - Translation, rotation);
        var localDirection = JVector.TransposedTransform(direction, rotation);
        var inner = OriginalShape;
        if (!inner.LocalRayCast(localOrigin, localDirection, out var localNormal, out lambda)
            || (inner is not BoxShape and not SphereShape && !OnSurface(inner, localOrigin + lambda * localDirection, localNormal)))
        {
            normal = JVector.Zero;
            lambda = 0f;
            return false;
        }
        normal = JVector.Transform(localNormal, rotation);
        return true;
    }

    /// <summary>
    /// True when a hit the library's general (iterative) cast reported lies on the shape: just inside it along the
    /// normal. That cast can report a ray that misses a flat-sided hull as a hit far away or beside it.
    /// </summary>
    private static bool OnSurface(RigidBodyShape shape, JVector point, JVector normal)
    {
        // A ray starting inside reports no normal; the caller treats it as not in the way.
        if (normal.LengthSquared() == 0f) return true;
        var probe = point - SurfaceSkin * normal;
        return NarrowPhase.PointTest(shape, probe);
    }

    private const float SurfaceSkin = 1e-3f;
}

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}
