using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltor.Platform;

/// <summary>
/// Persistent integers and texts by exact key, one JSON file per module. Sets change memory at once and reach the
/// disk together: a worker writes the whole file atomically a moment after the first change, so a score that rises
/// every frame costs one write, not one per point. <see cref="Flush"/> writes at once (the engine calls it when a
/// scene unloads and when the game closes); the program's exit and SIGTERM / SIGINT flush every store too.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>How long changes gather before the worker writes them, unless a store is given its own.</summary>
    public static readonly TimeSpan DefaultWriteDelay = TimeSpan.FromMilliseconds(250);

    private readonly Dictionary<string, long> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private readonly Lock writeGate = new();
    private readonly Timer? timer;
    private readonly TimeSpan writeDelay;
    private bool dirty;

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; null keeps it in memory only.</summary>
    public KeyValueStore(string? path, TimeSpan? writeDelay = null)
    {
        FilePath = path;
        this.writeDelay = writeDelay ?? DefaultWriteDelay;
        if (path == null) return;
        Read(path);
        timer = new Timer(static s => ((KeyValueStore)s!).Flush(), this, Timeout.Infinite, Timeout.Infinite);
    }

    public string? FilePath { get; }

    /// <summary>The file a damaged store was moved to on opening, if that happened.</summary>
    public string? QuarantinedTo { get; private set; }

    /// <summary>Whole-file writes made so far.</summary>
    public int WriteCount { get; private set; }

    /// <summary>True while there are changes the disk does not have yet.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (gate) return dirty;
        }
    }

    public static string PathFor(string dataDir, string storeName) => Path.Combine(dataDir, $"{storeName}.store.json");

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return ints.TryGetValue(key, out var v) ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return texts.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (gate) return ints.ContainsKey(key) || texts.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            texts.Remove(key);
            ints[key] = value;
            if (!Changed()) return;
        }
        Schedule();
    }

    public void SetString(string key, string value)
    {
        lock (gate)
        {
            ints.Remove(key);
            texts[key] = value ?? "";
            if (!Changed()) return;
        }
        Schedule();
    }

    public void DeleteKey(string key)
    {
        lock (gate)
            if (!(ints.Remove(key) | texts.Remove(key)) || !Changed()) return;
        Schedule();
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ints.Clear();
            texts.Clear();
            if (!Changed()) return;
        }
        Schedule();
    }

    /// <summary>Writes the changes not on disk yet, now; nothing when there are none.</summary>
    public void Flush()
    {
        if (FilePath == null) return;
        lock (writeGate)
        {
            string text;
            lock (gate)
            {
                if (!dirty) return;
                text = Serialize();
                dirty = false;
            }
            try
            {
                AtomicFile.WriteAllText(FilePath, text);
                WriteCount++;
                StoreFlusher.Saved(this);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                lock (gate) dirty = true;
                Log.Warning($"store {FilePath} could not be written ({ex.Message}); it is tried again on the next change or flush");
            }
        }
    }

    /// <summary>Marks the store changed (under the gate); true when it had no unsaved changes before, so a write must be scheduled.</summary>
    private bool Changed()
    {
        if (FilePath == null || dirty) return false;
        dirty = true;
        return true;
    }

    // Outside the gate: the flusher's lock is always taken before a store's, never after.
    private void Schedule()
    {
        StoreFlusher.Unsaved(this);
        timer!.Change(writeDelay, Timeout.InfiniteTimeSpan);
    }

    private string Serialize()
    {
        var root = new JsonObject { ["version"] = 1 };
        var i = new JsonObject();
        foreach (var pair in ints) i[pair.Key] = pair.Value;
        var t = new JsonObject();
        foreach (var pair in texts) t[pair.Key] = pair.Value;
        root["ints"] = i;
        root["texts"] = t;
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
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
