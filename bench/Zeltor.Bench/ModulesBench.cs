using System.Text.Json;
using Zeltor.Game;

namespace Zeltor.Bench;

/// <summary>Headless frame cost of every registered scene over a bot run (or an idle run where a scene has no bot), through the app's own runner.</summary>
public sealed class ModulesBench : IBenchSuite
{
    private const int Frames = 2400;
    private const int WarmupFrames = 600;

    public string Name => "modules";

    public void Run(BenchTable table)
    {
        var scenes = SceneDirectory.Discover(AppContext.BaseDirectory).Entries;
        foreach (var entry in scenes)
        {
            var args = new List<string> { "run", entry.SceneName, "--headless", "--seed", "1", "--frames", Frames.ToString(), "--keep-going" };
            if (entry.Scene.CreateBot != null) args.Add("--bot");
            // A short first run lets the runtime compile the scene's code, so the measured run shows what play costs.
            var warmup = new List<string>(args);
            warmup[warmup.IndexOf("--frames") + 1] = WarmupFrames.ToString();
            GameProgram.Run(warmup.ToArray(), TextWriter.Null, TextWriter.Null);
            var output = new StringWriter();
            int code = GameProgram.Run(args.ToArray(), output, TextWriter.Null);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (code != 0 || lines.Length == 0)
            {
                table.AddText($"{entry.SceneName}: run", $"failed (exit {code})", "exit 0", false);
                continue;
            }
            var s = JsonDocument.Parse(lines[^1]).RootElement;
            string how = entry.Scene.CreateBot != null ? "bot" : "idle";
            double p50 = s.GetProperty("simMsP50").GetDouble();
            double p99 = s.GetProperty("simMsP99").GetDouble();
            long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
            table.Add($"{entry.SceneName} ({how}): frame median", p50, "ms");
            table.Add($"{entry.SceneName} ({how}): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
            table.Add($"{entry.SceneName} ({how}): bytes per frame (median)", bytes, "B", "0", bytes == 0);
            table.Add($"{entry.SceneName} ({how}): bytes per frame (mean)", s.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
            table.Add($"{entry.SceneName} ({how}): live objects at end", s.GetProperty("liveObjects").GetInt32(), "");
        }
    }
}
