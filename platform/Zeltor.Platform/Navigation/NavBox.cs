using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A solid box the walkable grid is baked from: floors are the tops of boxes, obstacles are boxes that rise above them.</summary>
public readonly record struct NavBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    /// <summary>An axis-aligned box from its world bounds.</summary>
    public static NavBox FromBounds(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f, Quaternion.Identity);

    /// <summary>The box's world-space bounds.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        var m = Matrix4x4.CreateFromQuaternion(Rotation);
        var e = new Vector3(
            MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
            MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
            MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
        min = Center - e;
        max = Center + e;
    }

    /// <summary>Where a vertical line through (x, z) enters (top) and leaves (bottom) the box; false when it misses.</summary>
    public bool VerticalSpan(float x, float z, out float bottom, out float top)
    {
        var inv = Quaternion.Inverse(Rotation);
        var origin = Vector3.Transform(new Vector3(x - Center.X, 0f, z - Center.Z), inv);
        var dir = Vector3.Transform(Vector3.UnitY, inv);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        if (!Slab(origin.X, dir.X, HalfExtents.X, ref tMin, ref tMax) || !Slab(origin.Y, dir.Y, HalfExtents.Y, ref tMin, ref tMax)
            || !Slab(origin.Z, dir.Z, HalfExtents.Z, ref tMin, ref tMax))
        {
            bottom = top = 0f;
            return false;
        }
        bottom = Center.Y + tMin;
        top = Center.Y + tMax;
        return true;
    }

    /// <summary>Angle in degrees between world up and the box's face closest to facing up.</summary>
    public float TopSlope()
    {
        float best = 0f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var a in axes) best = MathF.Max(best, MathF.Abs(Vector3.Transform(a, Rotation).Y));
        return MathF.Acos(Math.Clamp(best, 0f, 1f)) * MathX.Rad2Deg;
    }

    private static bool Slab(float origin, float dir, float half, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(dir) < 1e-8f) return origin >= -half && origin <= half;
        float t1 = (-half - origin) / dir, t2 = (half - origin) / dir;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
