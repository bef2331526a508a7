using System.Globalization;

namespace Zeltor.Game;

/// <summary>Cached texts of numbers, so overlays that show changing numbers every frame build each text only once.</summary>
public sealed class NumberTexts
{
    private const int MaxEntries = 20_000;
    private readonly Dictionary<long, string> whole = new();
    private readonly Dictionary<long, string> tenths = new();
    private readonly string suffix;

    /// <param name="suffix">Appended to every text (a unit such as " ms").</param>
    public NumberTexts(string suffix = "") => this.suffix = suffix;

    public string Whole(long value)
    {
        if (whole.TryGetValue(value, out var s)) return s;
        if (whole.Count >= MaxEntries) whole.Clear();
        s = value.ToString("N0", CultureInfo.InvariantCulture) + suffix;
        whole[value] = s;
        return s;
    }

    /// <summary>The value with one decimal.</summary>
    public string OneDecimal(double value)
    {
        long key = (long)Math.Round(value * 10.0);
        if (tenths.TryGetValue(key, out var s)) return s;
        if (tenths.Count >= MaxEntries) tenths.Clear();
        s = (key / 10.0).ToString("0.0", CultureInfo.InvariantCulture) + suffix;
        tenths[key] = s;
        return s;
    }
}
