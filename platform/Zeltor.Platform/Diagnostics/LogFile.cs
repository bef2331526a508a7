namespace Zeltor.Platform;

/// <summary>
/// Keeps every log line of one run, debug lines included, in a file (the windowed program's is the data folder's
/// zeltor.log), so the terminal can show only what a player needs while a maintainer still has the whole story.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter writer;
    private readonly Action<LogLevel, string> sink;

    private LogFile(StreamWriter writer)
    {
        this.writer = writer;
        sink = Write;
        Log.AddSink(sink);
    }

    /// <summary>The file being written.</summary>
    public required string Path { get; init; }

    /// <summary>Starts a new log at the path (the last run's is replaced); null, with a warning, when it cannot be written.</summary>
    public static LogFile? Open(string path)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(new StreamWriter(stream) { AutoFlush = true }) { Path = path };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the log file {path} cannot be written ({ex.Message}); log lines go to the terminal only");
            return null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        lock (writer)
        {
            try { writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}"); }
            catch (IOException) { } // a full disk must not take the game down with it
            catch (ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (writer) writer.Dispose();
    }
}
