using System.Diagnostics;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>How long starting takes: finding and describing the modules, opening a game context (first and again), and the program answering `list` as a fresh process.</summary>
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
            table.Add($"open {entry.SceneName} again", again, "ms", "< 250 ms", again < 250);
        }

        var app = Path.Combine(AppContext.BaseDirectory, "Zeltor.Game.dll");
        var p = Stopwatch.StartNew();
        using var list = Process.Start(new ProcessStartInfo("dotnet", $"\"{app}\" list") { RedirectStandardOutput = true, UseShellExecute = false })!;
        list.StandardOutput.ReadToEnd();
        list.WaitForExit();
        table.Add("`Zeltor.Game list` as a new process", p.Elapsed.TotalMilliseconds, "ms", "< 2000 ms", p.Elapsed.TotalMilliseconds < 2000);
    }

    private static double Open(SceneEntry entry)
    {
        var t = Stopwatch.StartNew();
        using var context = GameContext.Open(entry.AssemblyName, entry.SceneName, new GameContextOptions { Seed = 1 });
        context.Frame(1f / 60f);
        return t.Elapsed.TotalMilliseconds;
    }
}
