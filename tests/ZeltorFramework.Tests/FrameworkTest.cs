namespace Zeltor.Tests;

/// <summary>
/// One fresh game world per test: a headless host over its own temporary data and content folders, and a fresh
/// service container (the one a game context would start with).
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        Root = Path.Combine(Path.GetTempPath(), "zeltor-fw-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(Root, "data");
        ContentDir = Path.Combine(Root, "content");
        Directory.CreateDirectory(ContentDir);
        ServiceContainer.ResetForTests();
        Host = NewHost();
        Log.AddSink(CaptureLog);
    }

    protected string Root { get; }

    protected string DataDir { get; }

    protected string ContentDir { get; }

    protected HeadlessHost Host { get; private set; }

    protected List<string> LogLines { get; } = new();

    /// <summary>The error lines among <see cref="LogLines"/>.</summary>
    protected List<string> Errors { get; } = new();

    protected static ServiceContainer Container => ServiceContainer.Instance;

    protected LocalAnalyticsSdk AnalyticsSdk => (LocalAnalyticsSdk)OutsideServices.For(Host.Engine).Analytics;

    protected LocalSocialSdk SocialSdk => (LocalSocialSdk)OutsideServices.For(Host.Engine).Social;

    /// <summary>Writes a content file (relative to the content folder) before the game reads it.</summary>
    protected void WriteContent(string relativePath, string json)
    {
        var path = Path.Combine(ContentDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>Ends this game context and opens the next one on the same data folder, as quitting and restarting does.</summary>
    protected void Restart()
    {
        Host.Dispose();
        ServiceContainer.ResetForTests();
        Host = NewHost();
    }

    /// <summary>Loads a scene built by <paramref name="build"/> under <paramref name="name"/> and runs its first frame.</summary>
    protected void Load(string name, Action<Scene> build, int frames = 1)
    {
        Host.Load(name, build);
        Host.Step(frames);
    }

    public virtual void Dispose()
    {
        Log.RemoveSink(CaptureLog);
        Host.Dispose();
        ServiceContainer.ResetForTests();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private HeadlessHost NewHost() => new(new EngineOptions { DataDir = DataDir, ContentRoot = ContentDir, StoreName = "test" });

    private void CaptureLog(LogLevel level, string line)
    {
        lock (LogLines)
        {
            LogLines.Add(line);
            if (level == LogLevel.Error) Errors.Add(line);
        }
    }
}
