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
        var s = Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-4f));
        AddPlaced(into, new ColliderBoxShape(this, s), position + Vector3.Transform(ScaledCenter(scale), rotation), rotation);
    }
}
