using System.Globalization;
using System.Text.Json;

namespace Zeltor.Platform;

/// <summary>
/// The remote configuration the local analytics SDK serves, read from content/RemoteConfig.json: when it arrives,
/// the A/B-test assignment, and the configured values (texts, numbers or booleans, all served as text).
/// </summary>
public sealed class RemoteConfig : IContentAsset
{
    public const string ContentName = "RemoteConfig";

    /// <summary>Real seconds after the SDK starts until the configuration counts as arrived; 0 means at once.</summary>
    public float readyAfterSeconds;

    public string abTestId = "";

    public string abVariant = "";

    public Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public string AssetName { get; set; } = "";

    public string? GetText(string key) => texts.GetValueOrDefault(key);

    public void Validate(string path)
    {
        if (!float.IsFinite(readyAfterSeconds) || readyAfterSeconds < 0f)
            throw new ContentException(path, "readyAfterSeconds", $"must be a number of seconds, 0 or more (was {readyAfterSeconds})");
        if (abTestId == null) throw new ContentException(path, "abTestId", "must be a text (may be empty)");
        if (abVariant == null) throw new ContentException(path, "abVariant", "must be a text (may be empty)");
        if (values == null) throw new ContentException(path, "values", "must be an object of names to values");
        texts.Clear();
        foreach (var pair in values)
        {
            texts[pair.Key] = pair.Value.ValueKind switch
            {
                JsonValueKind.String => pair.Value.GetString()!,
                JsonValueKind.Number => pair.Value.GetDouble().ToString("R", CultureInfo.InvariantCulture),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => throw new ContentException(path, $"values.{pair.Key}", $"must be a text, a number or a boolean (was {pair.Value.ValueKind})"),
            };
        }
    }
}
