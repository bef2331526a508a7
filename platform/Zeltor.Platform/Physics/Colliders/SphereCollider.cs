/*
 * Supplies a sphere whose radius stays uniform under uneven scale, because ScaledRadius feeds the
 * volume, the new shape and the in-place update alike.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Zeltor.Platform;

/// <summary>A sphere collider; its radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    [Setting]
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(1e-4f, value);
            ShapeChanged();
        }
    }

    /// <summary>
    /// Signs are ignored and the largest axis wins: radius 0.5 at scale (1, -3, 2) gives 1.5. The
    /// floor keeps the radius positive at zero scale.
    /// </summary>
    internal float ScaledRadius(Vector3 scale) => MathF.Max(1e-4f, radius * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z));

    internal override float Volume(Vector3 scale)
    {
        float r = ScaledRadius(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 position, Quaternion rotation) =>
        AddPlaced(into, new ColliderSphereShape(this, ScaledRadius(scale)), position + Vector3.Transform(ScaledCenter(scale), rotation), rotation);

    internal override bool UpdateShapes(List<RigidBodyShape> shapes, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        var at = position + Vector3.Transform(ScaledCenter(scale), rotation);
        // Rotation doesn't alter a sphere, but it still decides whether the shape is wrapped, so
        // it must match what CreateShapes passes to AddPlaced.
        if (PlacedInner(shapes, at, rotation) is not ColliderSphereShape sphere) return false;
        sphere.Radius = ScaledRadius(scale);
        Replace(shapes, at, rotation);
        return true;
    }
}
