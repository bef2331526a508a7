namespace Zeltor.Platform;

/// <summary>A colour over 0..1 from colour keys and alpha keys (each list sorted by time, interpolated linearly, held beyond the ends).</summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public Gradient()
    {
    }

    /// <summary>A two-colour gradient from <paramref name="start"/> at 0 to <paramref name="end"/> at 1 (alpha too).</summary>
    public Gradient(Color start, Color end) =>
        SetKeys([new(start, 0f), new(end, 1f)], [new(start.A, 0f), new(end.A, 1f)]);

    public GradientColorKey[] ColorKeys => colorKeys;

    public GradientAlphaKey[] AlphaKeys => alphaKeys;

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        if (colors.Length == 0 || alphas.Length == 0) throw new ArgumentException("a gradient needs at least one colour key and one alpha key");
        colorKeys = (GradientColorKey[])colors.Clone();
        alphaKeys = (GradientAlphaKey[])alphas.Clone();
        Array.Sort(colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public Color Evaluate(float t)
    {
        var keys = colorKeys;
        Color c = keys[^1].Color;
        if (t <= keys[0].Time) c = keys[0].Color;
        else
            for (int i = 1; i < keys.Length; i++)
                if (t <= keys[i].Time)
                {
                    float span = keys[i].Time - keys[i - 1].Time;
                    c = Color.Lerp(keys[i - 1].Color, keys[i].Color, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
                    break;
                }
        var alphas = alphaKeys;
        float a = alphas[^1].Alpha;
        if (t <= alphas[0].Time) a = alphas[0].Alpha;
        else
            for (int i = 1; i < alphas.Length; i++)
                if (t <= alphas[i].Time)
                {
                    float span = alphas[i].Time - alphas[i - 1].Time;
                    a = MathX.Lerp(alphas[i - 1].Alpha, alphas[i].Alpha, span <= 0f ? 1f : (t - alphas[i - 1].Time) / span);
                    break;
                }
        return c.WithAlpha(a);
    }
}

/// <summary>A colour at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
