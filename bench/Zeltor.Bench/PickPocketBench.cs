using System.Text.Json;
using Zeltor.Game;

namespace Zeltor.Bench;

/// <summary>
/// PickPocket at its busiest: the market rush, where forty victims wander the big square and each physics step ticks
/// them all while the thief searches every fifth frame, played by the bot through the app's own headless runner. The
/// play runs twice in one process: the first (cold) run is the fresh process, the second (warm) shows what a frame
/// costs once the game has been running.
/// </summary>
public sealed class PickPocketBench : IBenchSuite
{
    private const int Frames = 3600;

    public string Name => "pickpocket";

    public void Run(BenchTable table)
    {
        var cold = Play();
        var warm = Play();
        if (cold == null || warm == null)
        {
            table.AddText("PickPocket bot run", "failed", "exit 0", false);
            return;
        }
        var c = cold.Value;
        var s = warm.Value;
        double coldP99 = c.GetProperty("simMsP99").GetDouble();
        double p99 = s.GetProperty("simMsP99").GetDouble();
        long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
        table.Add("PickPocket (40 victims, cold): frame p99", coldP99, "ms", "< 2 ms", coldP99 < 2.0);
        table.Add("PickPocket (40 victims, cold): worst frame", c.GetProperty("simMsMax").GetDouble(), "ms");
        table.Add("PickPocket (40 victims, warm): frame median", s.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add("PickPocket (40 victims, warm): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("PickPocket (40 victims, warm): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add("PickPocket (40 victims, warm): bytes per frame (mean)", s.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        table.Add("PickPocket (40 victims, warm): live objects at the end", s.GetProperty("liveObjects").GetInt32(), "");
    }

    private static JsonElement? Play()
    {
        string[] args = ["run", "PickPocket", "--headless", "--bot", "--seed", "1", "--level", "4", "--frames", Frames.ToString(), "--keep-going"];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0) return null;
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }
}
