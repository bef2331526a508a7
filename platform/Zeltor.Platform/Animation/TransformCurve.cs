using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Which local placement value a transform curve drives.</summary>
public enum CurveProperty { LocalPosition, LocalRotation, LocalScale }

/// <summary>How a curve moves between two keyframes.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>Catmull-Rom through the keys: smooth, still passing each key exactly.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

/// <summary>Keyframed local position, rotation or scale of one transform, found by its path below the animator's object ("" for the object itself).</summary>
public sealed class TransformCurve
{
    private float[] times = [];
    private Vector4[] values = [];

    public TransformCurve(string path, CurveProperty property, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        Path = path ?? "";
        Property = property;
        Interpolation = interpolation;
    }

    /// <summary>Child path from the animator's object, "a/b" one level per segment; empty for the object itself.</summary>
    public string Path { get; }

    public CurveProperty Property { get; }

    public CurveInterpolation Interpolation { get; set; }

    public int KeyCount => times.Length;

    /// <summary>Time of the last key, in seconds.</summary>
    public float Duration => times.Length == 0 ? 0f : times[^1];

    public float KeyTime(int index) => times[index];

    /// <summary>Adds a position or scale key at <paramref name="time"/> seconds; keys may come in any order.</summary>
    public TransformCurve Key(float time, Vector3 value)
    {
        if (Property == CurveProperty.LocalRotation)
            throw new InvalidOperationException($"curve '{Path}' animates rotation: give a rotation key");
        return Insert(time, new Vector4(value, 0f));
    }

    public TransformCurve Key(float time, Quaternion value)
    {
        if (Property != CurveProperty.LocalRotation)
            throw new InvalidOperationException($"curve '{Path}' animates {Property}: give a vector key");
        var q = MathX.SafeNormalize(value);
        // Keep neighbouring keys in the same hemisphere so blending takes the short way round.
        int at = Array.BinarySearch(times, time);
        if (at < 0) at = ~at;
        if (at > 0 && Quaternion.Dot(ToQuaternion(values[at - 1]), q) < 0f) q = Quaternion.Negate(q);
        return Insert(time, new Vector4(q.X, q.Y, q.Z, q.W));
    }

    /// <summary>A rotation key from Euler angles in degrees.</summary>
    public TransformCurve KeyEuler(float time, Vector3 degrees) => Key(time, MathX.Euler(degrees));

    private TransformCurve Insert(float time, Vector4 value)
    {
        if (!(time >= 0f) || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), time, $"curve '{Path}': key times must be 0 or more");
        int at = Array.BinarySearch(times, time);
        if (at >= 0)
        {
            values[at] = value;
            return this;
        }
        at = ~at;
        var t = new float[times.Length + 1];
        var v = new Vector4[values.Length + 1];
        Array.Copy(times, t, at);
        Array.Copy(values, v, at);
        t[at] = time;
        v[at] = value;
        Array.Copy(times, at, t, at + 1, times.Length - at);
        Array.Copy(values, at, v, at + 1, values.Length - at);
        times = t;
        values = v;
        return this;
    }

    /// <summary>The value at <paramref name="time"/> seconds; before the first key the first value, after the last the last.</summary>
    public Vector4 Sample(float time)
    {
        int n = times.Length;
        if (n == 0) return Property == CurveProperty.LocalScale ? new Vector4(1, 1, 1, 0) : Property == CurveProperty.LocalRotation ? new Vector4(0, 0, 0, 1) : Vector4.Zero;
        if (time <= times[0]) return values[0];
        if (time >= times[n - 1]) return values[n - 1];
        int hi = Array.BinarySearch(times, time);
        if (hi >= 0) return values[hi];
        hi = ~hi;
        int lo = hi - 1;
        float t = (time - times[lo]) / (times[hi] - times[lo]);
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return values[lo];
            case CurveInterpolation.Smooth when Property != CurveProperty.LocalRotation:
                var p0 = values[lo > 0 ? lo - 1 : lo];
                var p3 = values[hi < n - 1 ? hi + 1 : hi];
                return CatmullRom(p0, values[lo], values[hi], p3, t);
            case CurveInterpolation.Smooth:
                return Blend(Property, values[lo], values[hi], t * t * (3f - 2f * t));
            default:
                return Blend(Property, values[lo], values[hi], t);
        }
    }

    /// <summary>Blends two sampled values: slerp for rotations, lerp otherwise.</summary>
    internal static Vector4 Blend(CurveProperty property, Vector4 a, Vector4 b, float t)
    {
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        if (property != CurveProperty.LocalRotation) return Vector4.Lerp(a, b, t);
        var q = Quaternion.Slerp(ToQuaternion(a), ToQuaternion(b), t);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
