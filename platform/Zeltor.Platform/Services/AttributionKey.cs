namespace Zeltor.Platform;

/// <summary>
/// The application's key for the attribution SDK: 32 upper-case letters and digits. It is a secret, so its text
/// is reachable only inside the platform and it prints as a placeholder wherever it ends up in a log line.
/// </summary>
public sealed class AttributionKey
{
    public const int Length = 32;

    private AttributionKey(string value) => Value = value;

    internal string Value { get; }

    /// <summary>True when <paramref name="text"/> is exactly 32 characters, each A-Z or 0-9.</summary>
    public static bool IsWellFormed(string? text)
    {
        if (text is not { Length: Length }) return false;
        foreach (char c in text)
            if (c is not (>= 'A' and <= 'Z' or >= '0' and <= '9')) return false;
        return true;
    }

    public static bool TryParse(string? text, out AttributionKey? key)
    {
        key = IsWellFormed(text) ? new AttributionKey(text!) : null;
        return key != null;
    }

    public override bool Equals(object? obj) => obj is AttributionKey other && other.Value == Value;

    public override int GetHashCode() => Value.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => "AttributionKey(hidden)";
}
