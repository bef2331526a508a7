namespace Zeltor.Platform;

/// <summary>A motion of a given length: transform curves on child paths and events at normalised times.</summary>
public sealed class AnimationClip
{
    private float length;

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name ?? "";
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds one play of the clip takes at speed 1.</summary>
    public float Length
    {
        get => length;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"clip '{Name}' needs a length above 0 seconds");
            length = value;
        }
    }

    public bool Loop { get; set; }

    public List<TransformCurve> Curves { get; } = new();

    /// <summary>Events in the order they were added; they fire in time order within a frame.</summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>Adds a curve for the transform at <paramref name="path"/> and returns it for keying.</summary>
    public TransformCurve Curve(string path, CurveProperty property, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        var c = new TransformCurve(path, property, interpolation);
        Curves.Add(c);
        return c;
    }

    public AnimationEvent AddEvent(float normalizedTime, string functionName)
    {
        var e = new AnimationEvent(normalizedTime, functionName);
        int at = Events.Count;
        while (at > 0 && Events[at - 1].NormalizedTime > normalizedTime) at--;
        Events.Insert(at, e);
        return e;
    }
}
