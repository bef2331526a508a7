/*
 * Supplies an axis-aligned box in the object's local axes, moved and turned into the body's frame
 * by the base class helpers. CreateShapes builds it, and UpdateShapes later resizes that same
 * shape if its placement allows.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Zeltor.Platform;

/// <summary>A box collider: <see cref="Size"/> full extents in the object's local axes, scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    [Setting]
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Negative extents are mirrored and thin ones floored, so (-2, 0, 3) is stored as (2,
            // 0.0001, 3).
            size = Vector3.Max(Vector3.Abs(value), new Vector3(1e-4f));
            ShapeChanged();
        }
    }

    internal override float Volume(Vector3 scale)
    {
        var s = Vector3.Abs(size * scale);
        return s.X * s.Y * s.Z;
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        AddPlaced(into, new ColliderBoxShape(this, ScaledSize(scale)), position + Vector3.Transform(ScaledCenter(scale), rotation), rotation);
    }

    internal override bool UpdateShapes(List<RigidBodyShape> shapes, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        var at = position + Vector3.Transform(ScaledCenter(scale), rotation);
        // A null here means the shape would have to change between bare and wrapped; returning
        // false before any edit leaves it untouched for rebuilding.
        if (PlacedInner(shapes, at, rotation) is not ColliderBoxShape box) return false;
        box.Size = ScaledSize(scale);
        Replace(shapes, at, rotation);
        return true;
    }

    private Vector3 ScaledSize(Vector3 scale) => Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-4f));
}
