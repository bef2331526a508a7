using System.Text.Json;
using Zeltor.Game;

namespace Zeltor.Bench;

/// <summary>
/// BeachBallRacer at its busiest: the bot racing on the longest course from level 3 on, two balls, the opponent
/// navigating and fourteen loose crates, through the app's own headless runner. The play runs twice in one process:
/// the first (cold) run pays for compiling each code path, the second (warm) shows a frame's cost once running.
/// </summary>
public sealed class BeachBallRacerBench : IBenchSuite
{
    private const int Frames = 3600;

    public string Name => "beachballracer";

    public void Run(BenchTable table)
    {
        var cold = Play(keepGoing: true);
        var warm = Play(keepGoing: true);
        var level = Play(keepGoing: false);
        if (cold == null || warm == null || level == null)
        {
            table.AddText("BeachBallRacer bot run", "failed", "exit 0", false);
            return;
        }
        var c = cold.Value;
        var s = warm.Value;
        double p99 = s.GetProperty("simMsP99").GetDouble();
        long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
        table.Add("BeachBallRacer (level 3, cold): frame p99", c.GetProperty("simMsP99").GetDouble(), "ms");
        table.Add("BeachBallRacer (level 3, warm): frame median", s.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add("BeachBallRacer (level 3, warm): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("BeachBallRacer (level 3, warm): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        // Playing on, each level's build (the frame after its load) counts among the frames; one level alone shows the play.
        table.Add("BeachBallRacer (level 3, warm): bytes per frame (mean, levels and their builds)", s.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        var one = level.Value;
        table.Add("BeachBallRacer (level 3 alone, warm): bytes per frame (mean)", one.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        table.Add("BeachBallRacer (level 3 alone, warm): frames that allocated", one.GetProperty("allocFrames").GetInt32(), $"of {one.GetProperty("frames").GetInt32()}");
        table.Add("BeachBallRacer (level 3, warm): live objects at the end", s.GetProperty("liveObjects").GetInt32(), "");
    }

    private static JsonElement? Play(bool keepGoing)
    {
        string[] args = keepGoing
            ? ["run", "BeachBallRacer", "--headless", "--bot", "--seed", "1", "--level", "3", "--frames", Frames.ToString(), "--keep-going"]
            : ["run", "BeachBallRacer", "--headless", "--bot", "--seed", "1", "--level", "3"];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0) return null;
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }
}
