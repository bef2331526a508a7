using System.Text.Json;

namespace Zeltor.Bench;

/// <summary>
/// PoorGuy as a player gets it: the bot riding levels 1 to 3 in a new process of the published program (the ragdoll
/// passenger, the wheeled stretcher and every pad of the longest corridor), then the same ride cold and warm in this
/// process through the app's own runner.
/// </summary>
public sealed class PoorGuyBench : IBenchSuite
{
    private const int Frames = 6000;

    public string Name => "poorguy";

    public void Run(BenchTable table)
    {
        Fresh(table);
        BotRun.AddRows(table, "PoorGuy", "PoorGuy", Frames);
    }

    private static void Fresh(BenchTable table)
    {
        if (PublishedGame.Path == null)
        {
            table.AddText("PoorGuy (fresh process): publish the app", "failed", "published", false);
            return;
        }
        using var p = PublishedGame.Start(["run", "PoorGuy", "--headless", "--bot", "--seed", "1", "--keep-going", "--frames", Frames.ToString()]);
        _ = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (p.ExitCode != 0 || lines.Length == 0)
        {
            table.AddText("PoorGuy (fresh process): bot run", "failed", "exit 0", false);
            return;
        }
        var s = JsonDocument.Parse(lines[^1]).RootElement;
        double p99 = s.GetProperty("simMsP99").GetDouble();
        double worst = s.GetProperty("simMsMax").GetDouble();
        long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
        int allocating = s.GetProperty("allocFrames").GetInt32();
        table.Add("PoorGuy (fresh process): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("PoorGuy (fresh process): worst frame", worst, "ms", "< 16 ms", worst < 16.0);
        table.Add("PoorGuy (fresh process): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add("PoorGuy (fresh process): frames that allocated", allocating, $"of {s.GetProperty("frames").GetInt32()}");
        table.Add("PoorGuy (fresh process): level reached", s.GetProperty("level").GetInt32(), "");
    }
}
