using System.Globalization;

namespace Zeltor.Platform;

/// <summary>Range checks for content fields, failing with the file, the field and the bound that was broken.</summary>
public static class ContentRange
{
    /// <summary>Throws unless <paramref name="min"/> ≤ <paramref name="value"/> ≤ <paramref name="max"/>.</summary>
    public static void Check(string path, string field, int value, int min, int max)
    {
        if (value < min || value > max)
            throw new ContentException(path, field, $"must be {min} to {max}, found {value.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Throws unless the number is finite and inside [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static void Check(string path, string field, float value, float min, float max)
    {
        if (!(value >= min && value <= max))
            throw new ContentException(path, field, string.Create(CultureInfo.InvariantCulture, $"must be {min} to {max}, found {value}"));
    }
}
