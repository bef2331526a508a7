/*
 * Rebuilds a vector from its components with one of them replaced, shifted or multiplied. The
 * results can be chained, and the calls then apply from left to right.
 */
using System.Numerics;

namespace Zeltor;

/// <summary>Copy-and-change operations on 2D and 3D vectors: each returns a new vector and leaves the argument alone.</summary>
public static class VectorExtensions
{
    public static Vector3 WithX(this Vector3 v, float value) => new(value, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float value) => new(v.X, value, v.Z);

    public static Vector3 WithZ(this Vector3 v, float value) => new(v.X, v.Y, value);

    /// <summary>
    /// A negative value moves back: (1, 2, 3) with -4 gives (-3, 2, 3).
    /// </summary>
    public static Vector3 AddX(this Vector3 v, float value) => new(v.X + value, v.Y, v.Z);

    public static Vector3 AddY(this Vector3 v, float value) => new(v.X, v.Y + value, v.Z);

    public static Vector3 AddZ(this Vector3 v, float value) => new(v.X, v.Y, v.Z + value);

    /// <summary>
    /// Scales about zero, so -1 mirrors: (2, 5, 1) becomes (-2, 5, 1).
    /// </summary>
    public static Vector3 ScaleX(this Vector3 v, float value) => new(v.X * value, v.Y, v.Z);

    public static Vector3 ScaleY(this Vector3 v, float value) => new(v.X, v.Y * value, v.Z);

    public static Vector3 ScaleZ(this Vector3 v, float value) => new(v.X, v.Y, v.Z * value);

    public static Vector2 WithX(this Vector2 v, float value) => new(value, v.Y);

    public static Vector2 WithY(this Vector2 v, float value) => new(v.X, value);

    public static Vector2 AddX(this Vector2 v, float value) => new(v.X + value, v.Y);

    public static Vector2 AddY(this Vector2 v, float value) => new(v.X, v.Y + value);

    /// <summary>
    /// Order matters when chaining with AddX: from (1, 2), adding 3 and then scaling by 2 gives (8,
    /// 2), the reverse (5, 2).
    /// </summary>
    public static Vector2 ScaleX(this Vector2 v, float value) => new(v.X * value, v.Y);

    public static Vector2 ScaleY(this Vector2 v, float value) => new(v.X, v.Y * value);
}
