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
        var colors = colorKeys;
        int i = Locate(colors, t, out float f);
        var c = i == 0 ? colors[0].Color : Color.Lerp(colors[i - 1].Color, colors[i].Color, Mode == GradientMode.Fixed ? 1f : f);
        var alphas = alphaKeys;
        int k = Locate(alphas, t, out float g);
        float a = k == 0 ? alphas[0].Alpha : MathX.Lerp(alphas[k - 1].Alpha, alphas[k].Alpha, Mode == GradientMode.Fixed ? 1f : g);
        return c.WithAlpha(a);
    }

    // The first key at or after t (0 before the first key), and how far t is from the previous key to it.
    private static int Locate<T>(T[] keys, float t, out float share) where T : struct, IGradientKey
    {
        share = 1f;
        if (t <= keys[0].Time) return 0;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].Time)
            {
                float span = keys[i].Time - keys[i - 1].Time;
                share = span <= 0f ? 1f : (t - keys[i - 1].Time) / span;
                return i;
            }
        return keys.Length == 1 ? 0 : keys.Length - 1;
    }

    // Stable insertion sort: keys at equal times keep their order, and nothing is allocated.
    private static void SortInPlace<T>(T[] keys) where T : struct, IGradientKey
    {
        for (int i = 1; i < keys.Length; i++)
            for (int j = i; j > 0 && keys[j - 1].Time > keys[j].Time; j--) (keys[j - 1], keys[j]) = (keys[j], keys[j - 1]);
    }
}

/// <summary>A key of a gradient at a time in 0..1.</summary>
public interface IGradientKey
{
    float Time { get; }
}

/// <summary>How a gradient goes from key to key.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}

/// <summary>A colour at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Color Color, float Time) : IGradientKey;

/// <summary>An alpha at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time) : IGradientKey;
