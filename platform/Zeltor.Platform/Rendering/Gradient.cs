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

    /// <summary>Blend interpolates between keys; Fixed shows each key's colour up to its time (steps).</summary>
    public GradientMode Mode { get; set; } = GradientMode.Blend;

    public GradientColorKey[] ColorKeys => colorKeys;

    public GradientAlphaKey[] AlphaKeys => alphaKeys;

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        if (colors.Length == 0 || alphas.Length == 0) throw new ArgumentException("a gradient needs at least one colour key and one alpha key");
        colorKeys = (GradientColorKey[])colors.Clone();
        alphaKeys = (GradientAlphaKey[])alphas.Clone();
        SortInPlace(colorKeys);
        SortInPlace(alphaKeys);
    }

    // Stable insertion sort: keys at equal times keep their order, and nothing is allocated.
    private static void SortInPlace(GradientColorKey[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
            for (int j = i; j > 0 && keys[j - 1].Time > keys[j].Time; j--) (keys[j - 1], keys[j]) = (keys[j], keys[j - 1]);
    }

    private static void SortInPlace(GradientAlphaKey[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
            for (int j = i; j > 0 && keys[j - 1].Time > keys[j].Time; j--) (keys[j - 1], keys[j]) = (keys[j], keys[j - 1]);
    }

    /// <summary>Replaces one colour key in place (no allocation), keeping the keys in time order.</summary>
    public void SetColorKey(int index, GradientColorKey key)
    {
        colorKeys[index] = key;
        SortInPlace(colorKeys);
    }

    /// <summary>Replaces one alpha key in place, keeping the keys in time order.</summary>
    public void SetAlphaKey(int index, GradientAlphaKey key)
    {
        alphaKeys[index] = key;
        SortInPlace(alphaKeys);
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
                    c = Mode == GradientMode.Fixed ? keys[i].Color
                        : Color.Lerp(keys[i - 1].Color, keys[i].Color, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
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
                    a = Mode == GradientMode.Fixed ? alphas[i].Alpha
                        : MathX.Lerp(alphas[i - 1].Alpha, alphas[i].Alpha, span <= 0f ? 1f : (t - alphas[i - 1].Time) / span);
                    break;
                }
        return c.WithAlpha(a);
    }
}

/// <summary>How a gradient goes from key to key.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}

/// <summary>A colour at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
