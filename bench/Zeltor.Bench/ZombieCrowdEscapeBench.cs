using System.Text.Json;
using Zeltor.Game;
using Zeltor.ZombieCrowdEscape;

namespace Zeltor.Bench;

/// <summary>
/// ZombieCrowdEscape: the bot's play of the first levels through the app's own runner (cold, then warm), and the
/// last stand, the fourth shipped level: twenty followers picked up at a shelter, then a hundred zombies in hordes down
/// the street, every gun firing at once, played by the bot in a cold and a warm run of its own.
/// </summary>
public sealed class ZombieCrowdEscapeBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int LastStandFrames = 3000;

    public string Name => "zombiecrowdescape";

    public void Run(BenchTable table)
    {
        if (!BotRun.AddRows(table, "ZombieCrowdEscape", ZombieCrowdEscapeModule.SceneName, BotFrames)) return;
        var cold = LastStand();
        var warm = LastStand();
        if (cold == null || warm == null)
        {
            table.AddText("last stand bot run", "failed", "exit 0", false);
            return;
        }
        var c = cold.Value;
        var w = warm.Value;
        double coldP99 = c.GetProperty("simMsP99").GetDouble();
        double p99 = w.GetProperty("simMsP99").GetDouble();
        double spawn = c.GetProperty("spawnMsMax").GetDouble();
        long bytes = w.GetProperty("allocBytesPerFrame").GetInt64();
        string state = c.GetProperty("state").GetString() ?? "";
        table.AddText("last stand (20 followers, 100 zombies): outcome", state, "WIN", state == "WIN");
        table.Add("last stand (cold): frame p99", coldP99, "ms", "< 2 ms", coldP99 < 2.0);
        table.Add("last stand (cold): worst frame at the level start or a spawn", spawn, "ms", "< 16 ms", spawn < 16.0);
        table.Add("last stand (cold): worst frame", c.GetProperty("simMsMax").GetDouble(), "ms");
        table.Add("last stand (warm): frame median", w.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add("last stand (warm): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("last stand (warm): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add("last stand (warm): bytes per frame (mean)", w.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        table.Add("last stand (warm): frames played", w.GetProperty("frames").GetInt32(), "");
    }

    private static JsonElement? LastStand()
    {
        string[] args = ["run", ZombieCrowdEscapeModule.SceneName, "--headless", "--bot", "--seed", "1", "--level", "4", "--frames", LastStandFrames.ToString()];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0) return null;
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }
}
