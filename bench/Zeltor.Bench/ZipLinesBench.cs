using System.Text.Json;
using Zeltor.Game;

namespace Zeltor.Bench;

/// <summary>
/// ZipLines headless frame cost and allocation over bot play through several levels, through the app's own runner.
/// The play runs twice in one process: the first (cold) run pays for compiling each code path the first time it is
/// used, the second (warm) shows what every frame costs once the game has been running for a while.
/// </summary>
public sealed class ZipLinesBench : IBenchSuite
{
    private const int Frames = 3600;

    public string Name => "ziplines";

    public void Run(BenchTable table)
    {
        var cold = Play();
        var warm = Play();
        if (cold == null || warm == null)
        {
            table.AddText("ZipLines bot run", "failed", "exit 0", false);
            return;
        }
        var c = cold.Value;
        var s = warm.Value;
        double p99 = s.GetProperty("simMsP99").GetDouble();
        long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
        table.Add("ZipLines (bot, cold): frame p99", c.GetProperty("simMsP99").GetDouble(), "ms");
        table.Add("ZipLines (bot, warm): frame median", s.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add("ZipLines (bot, warm): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("ZipLines (bot, warm): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add("ZipLines (bot, warm): bytes per frame (mean)", s.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        table.Add("ZipLines (bot, warm): level reached", s.GetProperty("level").GetInt32(), "");
    }

    private static JsonElement? Play()
    {
        string[] args = ["run", "ZipLines", "--headless", "--bot", "--seed", "1", "--frames", Frames.ToString(), "--keep-going"];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0) return null;
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }
}
