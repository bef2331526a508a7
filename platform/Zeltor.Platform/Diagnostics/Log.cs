namespace Zeltor.Platform;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The engine's debug log: lines go to standard error and to any attached sinks (tests capture them).</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();

    /// <summary>Lowest level written to standard error; tests and headless runs raise it to keep output clean.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Sinks) Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Sinks) Sinks.Remove(sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string context) => Write(LogLevel.Error, $"{context}: {ex}");

    public static void Write(LogLevel level, string message)
    {
        if (level >= ConsoleLevel) Console.Error.WriteLine($"[{level}] {message}");
        Action<LogLevel, string>[] sinks;
        lock (Sinks)
        {
            if (Sinks.Count == 0) return;
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks) sink(level, message);
    }
}
