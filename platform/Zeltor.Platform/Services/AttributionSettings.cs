namespace Zeltor.Platform;

/// <summary>
/// Finds the attribution key: the environment variable <see cref="EnvironmentVariable"/> first, then the content
/// file "Attribution.json" ({"apiKey": "..."}). A missing or malformed key leaves attribution off with a warning
/// that names where the key came from, never the key itself.
/// </summary>
public static class AttributionSettings
{
    public const string EnvironmentVariable = "ZELTOR_ATTRIBUTION_KEY";

    public const string ContentName = "Attribution";

    public static AttributionKey? Resolve(ContentLibrary content, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return Parse(fromEnvironment, $"${EnvironmentVariable}");

        AttributionSettingsFile? file;
        try
        {
            file = content.Load<AttributionSettingsFile>("", ContentName);
        }
        catch (ContentException ex)
        {
            // The reason text may quote the file's content, so only the path and the field are logged.
            Log.Warning($"attribution settings {ex.FilePath} unreadable at {ex.Field}; attribution stays off");
            return null;
        }
        if (file == null)
        {
            Log.Info($"no attribution key set (${EnvironmentVariable} or content/{ContentName}.json); attribution stays off");
            return null;
        }
        return Parse(file.apiKey, $"content/{ContentName}.json");
    }

    private static AttributionKey? Parse(string? text, string source)
    {
        if (AttributionKey.TryParse(text, out var key)) return key;
        Log.Warning($"the attribution key from {source} is not {AttributionKey.Length} upper-case letters and digits; attribution stays off");
        return null;
    }

    /// <summary>The content file that holds the key.</summary>
    public sealed class AttributionSettingsFile
    {
        public string? apiKey;
    }
}
