using System.Text;
using System.Text.Json;

namespace Zeltor.Platform;

/// <summary>One local SDK's event log: events kept in memory and, with a data folder, appended as JSON lines to a file there.</summary>
public sealed class EventLogFile
{
    private readonly List<SdkEvent> events = new();
    private bool fileFailed;

    /// <summary>A log that appends to <paramref name="path"/>; null keeps the events in memory only.</summary>
    public EventLogFile(string module, string? path)
    {
        Module = module;
        FilePath = path;
    }

    public string Module { get; }

    public string? FilePath { get; }

    public IReadOnlyList<SdkEvent> Events => events;

    public SdkEvent Add(string eventName, IReadOnlyDictionary<string, object> fields)
    {
        var e = new SdkEvent(DateTime.UtcNow, Module, eventName, fields);
        events.Add(e);
        if (FilePath != null && !fileFailed) Append(e.ToJsonLine());
        return e;
    }

    private void Append(string line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath!))!);
            // Exclusive, and the end found only once the lock is held: processes sharing a data folder each add whole lines.
            using var stream = StoreLock.OpenExclusive(FilePath!, FileMode.OpenOrCreate);
            stream.Seek(0, SeekOrigin.End);
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            stream.Flush(flushToDisk: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fileFailed = true;
            Log.Warning($"cannot append to {FilePath} ({ex.Message}); its events are kept in memory only from now on");
        }
    }
}

/// <summary>One event an outside SDK recorded: when (UTC), in which module, its name and its fields.</summary>
public sealed record SdkEvent(DateTime Time, string Module, string Event, IReadOnlyDictionary<string, object> Fields)
{
    /// <summary>The event as one JSON object: {"time", "module", "event", "fields"}.</summary>
    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", Time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("module", Module);
            w.WriteString("event", Event);
            w.WriteStartObject("fields");
            foreach (var pair in Fields)
            {
                w.WritePropertyName(pair.Key);
                WriteValue(w, pair.Value);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter w, object value)
    {
        switch (value)
        {
            case string s: w.WriteStringValue(s); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case bool b: w.WriteBooleanValue(b); break;
            default: w.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
