using System.Text.Json;
using Zeltor.Game;

namespace Zeltor.Bench;

/// <summary>ZipLines headless frame cost and allocation over bot play through several levels, through the app's own runner.</summary>
public sealed class ZipLinesBench : IBenchSuite
{
    private const int Frames = 3600;

    public string Name => "ziplines";

    public void Run(BenchTable table)
    {
        string[] args = ["run", "ZipLines", "--headless", "--bot", "--seed", "1", "--frames", Frames.ToString(), "--keep-going"];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0)
        {
            table.AddText("ZipLines bot run", $"failed (exit {code})", "exit 0", false);
            return;
        }
        var s = JsonDocument.Parse(lines[^1]).RootElement;
        double p99 = s.GetProperty("simMsP99").GetDouble();
        long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
        table.Add("ZipLines (bot): frame median", s.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add("ZipLines (bot): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("ZipLines (bot): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add("ZipLines (bot): bytes per frame (mean)", s.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        table.Add("ZipLines (bot): level reached", s.GetProperty("level").GetInt32(), "");
    }
}
