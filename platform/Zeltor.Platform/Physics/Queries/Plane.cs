using System.Numerics;

namespace Zeltor.Platform;

/// <summary>An infinite plane: a unit normal and the signed distance of the origin from it (points p with normal·p + distance = 0).</summary>
public readonly struct Plane
{
    /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = MathX.SafeNormalize(normal);
        Distance = -Vector3.Dot(Normal, point);
    }

    public Plane(Vector3 normal, float distance)
    {
        Normal = MathX.SafeNormalize(normal);
        Distance = distance;
    }

    /// <summary>The plane through three points, facing by the left-hand winding a→b→c.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
        : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public Vector3 Normal { get; }

    public float Distance { get; }

    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>True when the point is on the side the normal faces.</summary>
    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public Vector3 ClosestPointOnPlane(Vector3 point) => point - Normal * GetDistanceToPoint(point);

    public Plane Flipped => new(-Normal, -Distance);

    /// <summary>
    /// Where the ray meets the plane. True with the distance along the ray when it meets it ahead of the origin;
    /// false when it runs parallel (enter 0) or the plane lies behind (enter is then the negative distance).
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        float denom = Vector3.Dot(ray.Direction, Normal);
        float num = -Vector3.Dot(ray.Origin, Normal) - Distance;
        if (MathF.Abs(denom) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = num / denom;
        return enter > 0f;
    }

    public override string ToString() => $"Plane({Normal}, {Distance})";
}
