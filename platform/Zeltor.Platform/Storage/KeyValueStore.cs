using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltor.Platform;

/// <summary>Persistent integers and texts by exact key, one JSON file per module; each write is atomic and durable.</summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, long> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; null keeps it in memory only.</summary>
    public KeyValueStore(string? path)
    {
        FilePath = path;
        if (path != null) Read(path);
    }

    public string? FilePath { get; }

    /// <summary>The file a damaged store was moved to on opening, if that happened.</summary>
    public string? QuarantinedTo { get; private set; }

    public static string PathFor(string dataDir, string storeName) => Path.Combine(dataDir, $"{storeName}.store.json");

    public int GetInt(string key, int defaultValue = 0) =>
        ints.TryGetValue(key, out var v) ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : defaultValue;

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        ints[key] = value;
        Write();
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        texts[key] = value ?? "";
        Write();
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | texts.Remove(key)) Write();
    }

    public void DeleteAll()
    {
        ints.Clear();
        texts.Clear();
        Write();
    }

    private void Write()
    {
        if (FilePath == null) return;
        var root = new JsonObject { ["version"] = 1 };
        var i = new JsonObject();
        foreach (var pair in ints) i[pair.Key] = pair.Value;
        var t = new JsonObject();
        foreach (var pair in texts) t[pair.Key] = pair.Value;
        root["ints"] = i;
        root["texts"] = t;
        AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new FormatException("the top level is not an object");
            if (node["ints"] is JsonObject i)
                foreach (var pair in i)
                    ints[pair.Key] = pair.Value?.GetValue<long>() ?? throw new FormatException($"ints.{pair.Key} is null");
            if (node["texts"] is JsonObject t)
                foreach (var pair in t)
                    texts[pair.Key] = pair.Value?.GetValue<string>() ?? throw new FormatException($"texts.{pair.Key} is null");
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            ints.Clear();
            texts.Clear();
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}-{Guid.NewGuid().ToString("N")[..6]}";
            File.Move(path, aside);
            QuarantinedTo = aside;
            Log.Warning($"store {path} was damaged ({ex.Message}); moved it to {aside} and started from defaults");
        }
    }
}
