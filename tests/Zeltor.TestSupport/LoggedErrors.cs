using Zeltor.Platform;

namespace Zeltor.TestSupport;

/// <summary>
/// The errors the engine logs on one thread while a test runs: components that throw are logged and skipped by the
/// engine, so a test that does not look here passes over a component failing every frame.
/// </summary>
public sealed class LoggedErrors : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<string> lines = new();
    private readonly List<string> expected = new();
    private int unexpected;

    public LoggedErrors() => Log.AddSink(Capture);

    /// <summary>Every error line logged so far, expected ones included.</summary>
    public IReadOnlyList<string> All
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    /// <summary>Error lines containing <paramref name="fragment"/> are part of the test, not a failure.</summary>
    public void Expect(string fragment) => expected.Add(fragment);

    /// <summary>Throws with the unexpected lines when any was logged.</summary>
    public void ThrowIfAny(string when)
    {
        if (Volatile.Read(ref unexpected) == 0) return;
        var report = new List<string>();
        lock (lines)
        {
            foreach (var line in lines)
                if (!IsExpected(line)) report.Add(line);
        }
        if (report.Count == 0)
        {
            // Every line so far turned out to be expected after all.
            Interlocked.Exchange(ref unexpected, 0);
            return;
        }
        throw new LoggedErrorException($"the engine logged {report.Count} error(s) {when}:{Environment.NewLine}{string.Join(Environment.NewLine, report)}");
    }

    public void Dispose() => Log.RemoveSink(Capture);

    private void Capture(LogLevel level, string message)
    {
        // Only the test's own thread: tests of other collections may log on theirs.
        if (level < LogLevel.Error || Environment.CurrentManagedThreadId != thread) return;
        lock (lines) lines.Add(message);
        if (!IsExpected(message)) Interlocked.Increment(ref unexpected);
    }

    private bool IsExpected(string line)
    {
        foreach (var fragment in expected)
            if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
