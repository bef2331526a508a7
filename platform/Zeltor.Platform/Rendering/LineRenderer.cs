using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A polyline drawn as a flat strip facing the camera: points, width from start to end, colour gradient along its length.</summary>
public sealed class LineRenderer : Renderer
{
    [Setting]
    private Vector3[] points = [];

    [Setting]
    private int pointCount;

    [Setting]
    private Color startColor = Color.White;

    [Setting]
    private Color endColor = Color.White;

    /// <summary>Points are world positions; when false they are in this object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour along the line from its first point (0) to its last (1); when null the line blends <see cref="StartColor"/> into <see cref="EndColor"/>.</summary>
    public Gradient? ColorGradient { get; set; }

    /// <summary>Colour at the first point; setting it drops <see cref="ColorGradient"/>.</summary>
    public Color StartColor
    {
        get => ColorGradient?.Evaluate(0f) ?? startColor;
        set
        {
            endColor = EndColor;
            startColor = value;
            ColorGradient = null;
        }
    }

    /// <summary>Colour at the last point; setting it drops <see cref="ColorGradient"/>.</summary>
    public Color EndColor
    {
        get => ColorGradient?.Evaluate(1f) ?? endColor;
        set
        {
            startColor = StartColor;
            endColor = value;
            ColorGradient = null;
        }
    }

    /// <summary>Number of points; growing keeps the existing points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => pointCount;
        set
        {
            value = Math.Max(0, value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (int i = pointCount; i < value; i++) points[i] = Vector3.Zero;
            pointCount = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"{this}: point {index} of {pointCount}");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"{this}: point {index} of {pointCount}");
        return points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>The live points (read-only view, no copy).</summary>
    public ReadOnlySpan<Vector3> Positions => points.AsSpan(0, pointCount);

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Width at a share 0..1 of the line.</summary>
    public float WidthAt(float t) => MathX.Lerp(StartWidth, EndWidth, t) * WidthMultiplier;

    /// <summary>Colour at a share 0..1 of the line.</summary>
    public Color ColorAt(float t) => ColorGradient?.Evaluate(t) ?? Color.Lerp(startColor, endColor, t);

    public override Bounds Bounds
    {
        get
        {
            if (pointCount == 0) return new Bounds(Transform.Position, default);
            var b = new Bounds(GetWorldPosition(0), default);
            for (int i = 1; i < pointCount; i++) b.Encapsulate(GetWorldPosition(i));
            float half = MathF.Max(StartWidth, EndWidth) * WidthMultiplier * 0.5f;
            return new Bounds(b.Center, b.Size + new Vector3(half * 2f));
        }
    }
}
