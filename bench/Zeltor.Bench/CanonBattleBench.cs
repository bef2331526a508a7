using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Zeltor.CanonBattle;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// CanonBattle: the bot's play on through the levels in a fresh process of the published program (what a player
/// gets) and in this process (cold, then warm); and, on the biggest shipped field, the frames of a volley: a shot
/// leaving the muzzle, flying, a tower of stone coming down, the rubble rolling.
/// </summary>
public sealed class CanonBattleBench : IBenchSuite
{
    private const int BotFrames = 3000;
    private const int VolleyFrames = 600;

    public string Name => "canonbattle";

    public void Run(BenchTable table)
    {
        Fresh(table);
        if (BotRun.AddRows(table, "CanonBattle", "CanonBattle", BotFrames)) Volley(table);
    }

    private static void Fresh(BenchTable table)
    {
        if (PublishedGame.Path == null)
        {
            table.AddText("CanonBattle (bot, fresh process)", "publish failed", "published", false);
            return;
        }
        using var p = PublishedGame.Start(["run", "CanonBattle", "--headless", "--bot", "--seed", "1", "--keep-going", "--frames", BotFrames.ToString()]);
        _ = p.StandardError.ReadToEndAsync();
        var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        p.WaitForExit();
        if (p.ExitCode != 0 || lines.Length == 0)
        {
            table.AddText("CanonBattle (bot, fresh process)", "failed", "exit 0", false);
            return;
        }
        var s = JsonDocument.Parse(lines[^1]).RootElement;
        double p99 = s.GetProperty("simMsP99").GetDouble();
        long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
        double worst = s.GetProperty("simMsMax").GetDouble();
        table.Add("CanonBattle (bot, fresh process): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("CanonBattle (bot, fresh process): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add("CanonBattle (bot, fresh process): frames that allocated", s.GetProperty("allocFrames").GetInt32(), "", "0", s.GetProperty("allocFrames").GetInt32() == 0);
        table.Add("CanonBattle (bot, fresh process): worst frame", worst, "ms", "< 16 ms", worst < 16.0);
        table.Add("CanonBattle (bot, fresh process): open", s.GetProperty("openMs").GetDouble(), "ms");
        table.Add("CanonBattle (bot, fresh process): level reached", s.GetProperty("level").GetInt32(), "");
    }

    /// <summary>Level 3 (four towers, two of stone): shots fired at the stone tower in the middle while the frames are timed.</summary>
    private static void Volley(BenchTable table)
    {
        using var host = BotRun.OpenScene("CanonBattle", CanonBattleModule.SceneName, CanonBattleScene.Build, 3, out double start);
        var low = new Vector2(270f, 290f);
        host.Script.Tap(low);
        host.RunScript(60);
        var stats = new FrameStats(VolleyFrames);
        double shotMs = 0;
        for (int i = 0; i < VolleyFrames; i++)
        {
            // A tap every second and a half: the shot, its flight, the landing, the rubble.
            if (i % 90 == 0) host.Script.Tap(low);
            bool firing = i % 90 == 1;
            var t = Stopwatch.StartNew();
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
            if (firing) shotMs = Math.Max(shotMs, t.Elapsed.TotalMilliseconds);
        }
        var stage = EngineObject.FindFirstObjectOfType<BattleStage>()!;
        BotRun.AddFrameRows(table, "volley on level 3", stats);
        table.Add("volley on level 3: worst frame with a shot leaving the muzzle", shotMs, "ms", "< 16 ms", shotMs < 16.0);
        table.Add("volley on level 3: shots fired", stage.Fired, "");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        BotRun.AddReloadRow(table, host);
    }
}
