using System.Diagnostics;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>How long starting takes: finding and describing the modules, opening a game context (first and again), and the published program answering `list` and reaching its first frame as a fresh process.</summary>
public sealed class StartupBench : IBenchSuite
{
    public string Name => "startup";

    public void Run(BenchTable table)
    {
        var t = Stopwatch.StartNew();
        var scenes = SceneDirectory.Discover();
        table.Add("discover and describe modules", t.Elapsed.TotalMilliseconds, "ms");
        table.Add("scenes found", scenes.Entries.Count, "");
        if (scenes.Entries.Count == 0) return;

        foreach (var entry in scenes.Entries)
        {
            double first = Open(entry);
            double again = Open(entry);
            table.Add($"open {entry.SceneName} (first)", first, "ms");
            table.Add($"open {entry.SceneName} again", again, "ms");
        }

        double listMs = UntilFirstLine("list");
        table.Add("`Zeltor.Game list` as a new process", listMs, "ms", "< 2000 ms", listMs < 2000);

        // The runner prints its summary after the first frame; the screenshot run reports after its first drawn frame.
        // Every scene is started and the slowest is the one measured against the budget.
        string probe = scenes.Entries[0].SceneName;
        double headless = 0;
        foreach (var entry in scenes.Entries)
        {
            double ms = UntilFirstLine("run", entry.SceneName, "--headless", "--frames", "1");
            if (ms <= headless) continue;
            headless = ms;
            probe = entry.SceneName;
        }
        table.Add($"process start to first headless frame, heaviest scene ({probe})", headless, "ms", "< 1000 ms", headless < 1000);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            table.AddText("process start to first drawn frame", "skipped: no display");
            return;
        }
        var shot = Path.Combine(Path.GetTempPath(), $"zeltor-startup-{Environment.ProcessId}.png");
        double drawn = UntilFirstLine("play", probe, "--screenshot", shot, "--frames", "1");
        File.Delete(shot);
        table.Add($"process start to first drawn frame ({probe})", drawn, "ms", "< 3000 ms", drawn < 3000);
    }

    /// <summary>Milliseconds from starting the program as the README runs it, as a new process, to its first line of output.</summary>
    private static double UntilFirstLine(params string[] args)
    {
        var t = Stopwatch.StartNew();
        using var p = PublishedGame.Start(args);
        _ = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadLine();
        double ms = t.Elapsed.TotalMilliseconds;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return ms;
    }

    private static double Open(SceneEntry entry)
    {
        var t = Stopwatch.StartNew();
        using var context = GameContext.Open(entry.AssemblyName, entry.SceneName, new GameContextOptions { Seed = 1 });
        context.Frame(1f / 60f);
        return t.Elapsed.TotalMilliseconds;
    }
}
