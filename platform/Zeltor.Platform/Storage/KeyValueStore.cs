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
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    // What this process changed since its last write, so a write can lay it over what another process wrote:
    // a long or a string is a set, null a delete.
    private readonly Dictionary<string, object?> changes = new(StringComparer.Ordinal);
    private bool cleared;
    private bool dirty;
    private bool toldCannotSave;
    private string? cannotSave;

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; null keeps it in memory only.</summary>
    public KeyValueStore(string? path, TimeSpan? writeDelay = null)
    {
        FilePath = path;
        this.writeDelay = writeDelay ?? DefaultWriteDelay;
        if (path == null) return;
        RemoveOrphanTemps(path);
        Read(path);
        timer = new Timer(static s => ((KeyValueStore)s!).Flush(), this, Timeout.Infinite, Timeout.Infinite);
    }

    /// <summary>Largest store file read; anything bigger is damage, not progress.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Temp files of a write older than this are left from a killed process and removed when a store opens.</summary>
    public static readonly TimeSpan OrphanAge = TimeSpan.FromMinutes(1);

    /// <summary>Raised once per store, from any thread, when its changes cannot reach the disk (path, reason for the player).</summary>
    public static event Action<string, string>? CannotSave;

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
            changes[key] = (long)value;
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
            changes[key] = value ?? "";
            if (!Changed()) return;
        }
        Schedule();
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (!(ints.Remove(key) | texts.Remove(key))) return;
            changes[key] = null;
            if (!Changed()) return;
        }
        Schedule();
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ints.Clear();
            texts.Clear();
            changes.Clear();
            cleared = true;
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
            Dictionary<string, object?> mine;
            bool mineCleared;
            lock (gate)
            {
                if (!dirty) return;
                if (cannotSave != null)
                {
                    TellCannotSave(cannotSave);
                    return;
                }
                mine = new Dictionary<string, object?>(changes, StringComparer.Ordinal);
                mineCleared = cleared;
                changes.Clear();
                cleared = false;
                dirty = false;
            }
            try
            {
                // Another process may have written since this one read: re-read under the lock and lay this
                // process's changes over it, so neither loses the other's keys.
                using (StoreLock.Acquire(FilePath))
                {
                    var diskInts = new Dictionary<string, long>(StringComparer.Ordinal);
                    var diskTexts = new Dictionary<string, string>(StringComparer.Ordinal);
                    if (!mineCleared) ReadQuietly(FilePath, diskInts, diskTexts);
                    Apply(mine, diskInts, diskTexts);
                    AtomicFile.WriteAllText(FilePath, Serialize(diskInts, diskTexts));
                    lock (gate)
                    {
                        Apply(changes, diskInts, diskTexts);
                        ints.Clear();
                        texts.Clear();
                        if (!cleared)
                        {
                            foreach (var pair in diskInts) ints[pair.Key] = pair.Value;
                            foreach (var pair in diskTexts) texts[pair.Key] = pair.Value;
                        }
                        else
                        {
                            Apply(changes, ints, texts);
                        }
                    }
                }
                WriteCount++;
                StoreFlusher.Saved(this);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                lock (gate)
                {
                    foreach (var pair in mine) changes.TryAdd(pair.Key, pair.Value);
                    cleared |= mineCleared;
                    dirty = true;
                }
                TellCannotSave(WriteFailure(ex));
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

    private static void Apply(Dictionary<string, object?> changed, Dictionary<string, long> toInts, Dictionary<string, string> toTexts)
    {
        foreach (var pair in changed)
        {
            toInts.Remove(pair.Key);
            toTexts.Remove(pair.Key);
            if (pair.Value is long l) toInts[pair.Key] = l;
            else if (pair.Value is string t) toTexts[pair.Key] = t;
        }
    }

    // What is on disk now; a file that is missing, damaged or strange counts as empty (it was reported at opening).
    private static void ReadQuietly(string path, Dictionary<string, long> toInts, Dictionary<string, string> toTexts)
    {
        if (FileKinds.Of(path) != FileKind.Regular) return;
        try
        {
            Parse(ReadBounded(path), toInts, toTexts);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            toInts.Clear();
            toTexts.Clear();
        }
    }

    private static void RemoveOrphanTemps(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(dir)) return;
        var oldest = DateTime.UtcNow - OrphanAge;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(dir, $".{Path.GetFileName(path)}.*.tmp"))
                if (File.GetLastWriteTimeUtc(temp) < oldest) File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"could not remove old temp files of {path}: {ex.Message}");
        }
    }

    private static string Serialize(Dictionary<string, long> ints, Dictionary<string, string> texts)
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
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return;
        string reason;
        if (kind != FileKind.Regular) reason = FileKinds.Describe(kind);
        else
        {
            try
            {
                Parse(ReadBounded(path), ints, texts);
                return;
            }
            catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or ArgumentException)
            {
                reason = $"it is damaged ({ex.Message})";
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                reason = $"it could not be read ({ex.Message})";
            }
        }
        ints.Clear();
        texts.Clear();
        SetAside(path, kind, reason);
    }

    private static byte[] ReadBounded(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (fs.Length > MaxFileBytes) throw new FormatException($"it is {fs.Length} bytes, more than a store may hold ({MaxFileBytes})");
        var bytes = new byte[fs.Length];
        fs.ReadExactly(bytes);
        return bytes;
    }

    // Strict: a key twice, a section of the wrong type or text that is not UTF-8 is damage, not something to guess at.
    private static void Parse(byte[] bytes, Dictionary<string, long> ints, Dictionary<string, string> texts)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"the top level is {Describe(root.ValueKind)}, not an object");
        var sections = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (!sections.Add(section.Name)) throw new FormatException($"the key \"{section.Name}\" appears twice");
            bool isInts = section.Name == "ints";
            if (!isInts && section.Name != "texts") continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException($"\"{section.Name}\" is {Describe(section.Value.ValueKind)}, not an object");
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (!keys.Add(entry.Name)) throw new FormatException($"{section.Name}.{entry.Name} appears twice");
                if (isInts)
                {
                    if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt64(out var v))
                        throw new FormatException($"ints.{entry.Name} is not a whole number");
                    ints[entry.Name] = v;
                }
                else
                {
                    if (entry.Value.ValueKind != JsonValueKind.String) throw new FormatException($"texts.{entry.Name} is not a text");
                    texts[entry.Name] = entry.Value.GetString()!;
                }
            }
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "a true/false value",
    };

    private void SetAside(string path, FileKind kind, string reason)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}-{Guid.NewGuid().ToString("N")[..6]}";
        try
        {
            if (kind == FileKind.Directory) Directory.Move(path, aside);
            else File.Move(path, aside);
            QuarantinedTo = aside;
            WarnOnce(path, reason, $"store {path}: {reason}; moved it to {aside} and started from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Writing over a file that could not be read or kept aside might destroy progress that is only hard to reach.
            cannotSave = $"{Path.GetFileName(path)} could not be read or moved aside";
            WarnOnce(path, reason, $"store {path}: {reason}; it could not be moved aside ({ex.Message}), so play starts from defaults and this session's progress stays in memory");
        }
    }

    private static string WriteFailure(Exception ex) => ex switch
    {
        UnauthorizedAccessException => "no permission to write the data folder",
        IOException { HResult: 28 } => "the disk is full",
        IOException { HResult: 30 } => "the data folder is read-only",
        _ => ex.Message,
    };

    private void TellCannotSave(string reason)
    {
        if (toldCannotSave) return;
        toldCannotSave = true;
        Log.Warning($"store {FilePath} could not be written ({reason}); this session's progress stays in memory and is tried again on the next change");
        CannotSave?.Invoke(FilePath!, reason);
    }

    // The hub and the game open the same store; a file that stays in place is reported once, not at every opening.
    private static void WarnOnce(string path, string reason, string message)
    {
        lock (Warned)
            if (!Warned.Add(path + "\n" + reason)) return;
        Log.Warning(message);
    }
}
