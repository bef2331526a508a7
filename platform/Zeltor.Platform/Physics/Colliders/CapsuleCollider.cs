/*
 * Turns a radius, an end-to-end height and an axis into a capsule shape that runs along Y and is
 * rotated onto that axis. Scaled converts the settings to world-scaled radius and cylinder length,
 * which Volume, CreateShapes and UpdateShapes share, so mass and collision follow the same
 * dimensions. Setters only store values and call ShapeChanged; the shape itself changes later.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Zeltor.Platform;

/// <summary>A capsule collider: <see cref="Height"/> end to end (caps included) along the local axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : Collider
{
    [Setting]
    private float radius = 0.5f;
    [Setting]
    private float height = 2f;
    [Setting]
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(1e-4f, value);
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "capsule direction is 0 (X), 1 (Y) or 2 (Z)");
            direction = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The radius follows the larger scale across the axis, the height the scale along it. With
    /// radius 0.5, height 2, direction 1 and scale (1, 2, 3), r is 1.5 and the cylinder 4 - 3 = 1.
    /// A height shorter than both caps gives cylinder 0, a sphere.
    /// </summary>
    private void Scaled(Vector3 scale, out float r, out float cylinder)
    {
        var s = Vector3.Abs(scale);
        float along = direction switch { 0 => s.X, 1 => s.Y, _ => s.Z };
        float across = direction switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        r = MathF.Max(1e-4f, radius * across);
        cylinder = MathF.Max(0f, height * along - 2f * r);
    }

    internal override float Volume(Vector3 scale)
    {
        Scaled(scale, out float r, out float cylinder);
        // The two caps together make one full sphere, added to the cylinder.
        return MathF.PI * r * r * (cylinder + 4f / 3f * r);
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        Scaled(scale, out float r, out float cylinder);
        AddPlaced(into, new ColliderCapsuleShape(this, r, cylinder), position + Vector3.Transform(ScaledCenter(scale), rotation), rotation * AxisTurn());
    }

    internal override bool UpdateShapes(List<RigidBodyShape> shapes, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        var at = position + Vector3.Transform(ScaledCenter(scale), rotation);
        // The axis turn applies first, then the object's rotation; swapping the factors would tilt
        // the capsule wrongly on a rotated object.
        var turn = rotation * AxisTurn();
        if (PlacedInner(shapes, at, turn) is not ColliderCapsuleShape capsule) return false;
        Scaled(scale, out float r, out float cylinder);
        capsule.Radius = r;
        capsule.Length = cylinder;
        Replace(shapes, at, turn);
        return true;
    }

    // The physics capsule runs along Y; this turns it onto the chosen axis.
    private Quaternion AxisTurn() => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
