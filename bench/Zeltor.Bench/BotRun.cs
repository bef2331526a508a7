using System.Text.Json;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// A module's bot play through the app's own headless runner, run twice in one process: the cold run pays for
/// compiling each code path the first time, the warm one shows what a frame costs once the game has been running.
/// </summary>
internal static class BotRun
{
    /// <summary>Plays the scene cold and warm and adds the usual rows under <paramref name="label"/>; false when a run failed.</summary>
    public static bool AddRows(BenchTable table, string label, string scene, int frames)
    {
        var cold = Play(scene, frames);
        var warm = Play(scene, frames);
        if (cold == null || warm == null)
        {
            table.AddText(label + " bot run", "failed", "exit 0", false);
            return false;
        }
        var c = cold.Value;
        var w = warm.Value;
        double coldP99 = c.GetProperty("simMsP99").GetDouble();
        double p99 = w.GetProperty("simMsP99").GetDouble();
        long bytes = w.GetProperty("allocBytesPerFrame").GetInt64();
        table.Add(label + " (bot, cold): frame p99", coldP99, "ms", "< 2 ms", coldP99 < 2.0);
        table.Add(label + " (bot, warm): frame median", w.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add(label + " (bot, warm): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add(label + " (bot, warm): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add(label + " (bot, warm): bytes per frame (mean)", w.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        table.Add(label + " (bot, warm): level reached", w.GetProperty("level").GetInt32(), "");
        return true;
    }

    /// <summary>One headless bot run of <paramref name="frames"/> frames that plays on through the levels; its summary line, or null.</summary>
    public static JsonElement? Play(string scene, int frames)
    {
        string[] args = ["run", scene, "--headless", "--bot", "--seed", "1", "--frames", frames.ToString(), "--keep-going"];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0) return null;
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }

    /// <summary>
    /// A module's scene opened in a headless host of its own on the module's content, at a stored level (none: the
    /// first), built and stepped once: <paramref name="startMs"/> is what that level start took.
    /// </summary>
    public static HeadlessHost OpenScene(string module, string scene, Action<Scene> build, int? level, out double startMs)
    {
        var host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            ContentRoot = ContentRoot(),
            ContentModule = module,
            StoreName = module + "Bench",
        });
        if (level != null) host.Engine.Store.SetInt("LEVEL", level.Value);
        var load = System.Diagnostics.Stopwatch.StartNew();
        host.Load(scene, build);
        host.Step(1);
        startMs = load.Elapsed.TotalMilliseconds;
        return host;
    }

    /// <summary>Steps the host's engine <paramref name="frames"/> frames at 60 a second, each one timed and its allocations counted.</summary>
    public static FrameStats Measure(HeadlessHost host, int frames)
    {
        var stats = new FrameStats(frames);
        for (int i = 0; i < frames; i++)
        {
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
        }
        return stats;
    }

    /// <summary>
    /// The rows of a measured stretch of play: its median (named with <paramref name="detail"/>, what the frames show,
    /// when given), its p99 against 2 ms, its median bytes per frame against 0 and its mean bytes.
    /// </summary>
    public static void AddFrameRows(BenchTable table, string label, FrameStats stats, string? detail = null)
    {
        table.Add(detail == null ? label + ": frame median" : $"{label} ({detail}): frame median", stats.MedianMs, "ms");
        table.Add(label + ": frame p99", stats.P99Ms, "ms", "< 2 ms", stats.P99Ms < 2.0);
        table.Add(label + ": bytes per frame (median)", stats.MedianBytes, "B", "0", stats.MedianBytes == 0);
        table.Add(label + ": bytes per frame (mean)", stats.MeanBytes, "B");
    }

    /// <summary>Reloads the level and plays its next two frames: a warm level start, against 16 ms.</summary>
    public static void AddReloadRow(BenchTable table, HeadlessHost host)
    {
        var reload = System.Diagnostics.Stopwatch.StartNew();
        host.Engine.Scenes.Reload();
        host.Engine.Frame(1f / 60f);
        host.Engine.Frame(1f / 60f);
        double again = reload.Elapsed.TotalMilliseconds;
        table.Add("level start again (reload, two frames; warm)", again, "ms", "< 16 ms", again < 16.0);
    }

    /// <summary>The repository's content folder when run from a build, else the one next to the program.</summary>
    public static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zeltor.slnx"))) return Path.Combine(dir.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
