using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Zeltor.BigFishing;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// BigFishing at its busiest: the big haul, where two hundred fish in eight shoals swim, flee the bow and regroup while
/// the net sweeps and sags, played by the bot through the app's own headless runner (a cold run, then a warm one);
/// the frames of a sweep with the boat held on one heading through the shoals; the one-off frames of a level start;
/// and the program as the README runs it, in new processes.
/// </summary>
public sealed class BigFishingBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int SweepFrames = 600;

    public string Name => "bigfishing";

    public void Run(BenchTable table)
    {
        var cold = Play();
        var warm = Play();
        if (cold == null || warm == null)
        {
            table.AddText("BigFishing bot run", "failed", "exit 0", false);
            return;
        }
        var c = cold.Value;
        var w = warm.Value;
        double coldP99 = c.GetProperty("simMsP99").GetDouble();
        double p99 = w.GetProperty("simMsP99").GetDouble();
        long bytes = w.GetProperty("allocBytesPerFrame").GetInt64();
        table.Add("BigFishing (200 fish, bot, cold): frame p99", coldP99, "ms", "< 2 ms", coldP99 < 2.0);
        table.Add("BigFishing (200 fish, bot, cold): worst frame", c.GetProperty("simMsMax").GetDouble(), "ms");
        table.Add("BigFishing (200 fish, bot, warm): frame median", w.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add("BigFishing (200 fish, bot, warm): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("BigFishing (200 fish, bot, warm): bytes per frame (median)", bytes, "B", "0", bytes == 0);
        table.Add("BigFishing (200 fish, bot, warm): bytes per frame (mean)", w.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        int allocating = w.GetProperty("allocFrames").GetInt32();
        table.Add("BigFishing (200 fish, bot, warm): steady frames that allocated", allocating, "", "0", allocating == 0);
        Sweep(table);
        Fresh(table);
    }

    /// <summary>
    /// The program as the README runs it, each run in a new process: the first level's default bot run and the big
    /// haul's, three times each, the median p99 and the worst of the worst frames.
    /// </summary>
    private static void Fresh(BenchTable table)
    {
        if (PublishedGame.Path == null)
        {
            table.AddText("fresh process: publish the app", "failed", "published", false);
            return;
        }
        FreshRuns(table, "fresh process, level 1 (default bot run)", ["run", BigFishingModule.SceneName, "--headless", "--bot", "--seed", "1"]);
        FreshRuns(table, "fresh process, big haul (200 fish)",
            ["run", BigFishingModule.SceneName, "--headless", "--bot", "--seed", "1", "--level", "4", "--frames", BotFrames.ToString(), "--keep-going"]);
    }

    private static void FreshRuns(BenchTable table, string name, string[] args)
    {
        const int Runs = 3;
        var p99s = new List<double>();
        double worst = 0;
        int allocating = 0;
        for (int i = 0; i < Runs; i++)
        {
            using var p = PublishedGame.Start(args);
            _ = p.StandardError.ReadToEndAsync();
            var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            p.WaitForExit();
            if (p.ExitCode != 0 || lines.Length == 0) continue;
            var summary = JsonDocument.Parse(lines[^1]).RootElement;
            p99s.Add(summary.GetProperty("simMsP99").GetDouble());
            worst = Math.Max(worst, summary.GetProperty("simMsMax").GetDouble());
            allocating = Math.Max(allocating, summary.GetProperty("allocFrames").GetInt32());
        }
        if (p99s.Count == 0)
        {
            table.AddText(name, "failed", "exit 0", false);
            return;
        }
        p99s.Sort();
        double median = p99s[p99s.Count / 2];
        table.Add($"{name}: frame p99 (median of {p99s.Count})", median, "ms", "< 2 ms", median < 2.0);
        table.Add($"{name}: worst frame", worst, "ms");
        table.Add($"{name}: steady frames that allocated (most)", allocating, "", "0", allocating == 0);
    }

    private static JsonElement? Play()
    {
        string[] args = ["run", BigFishingModule.SceneName, "--headless", "--bot", "--seed", "1", "--level", "4", "--frames", BotFrames.ToString(), "--keep-going"];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0) return null;
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }

    /// <summary>The big haul with the stick held north: the net sweeps through the shoals and fills.</summary>
    private static void Sweep(BenchTable table)
    {
        using var host = BotRun.OpenScene("BigFishing", BigFishingModule.SceneName, BigFishingScene.Build, 4, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 150f));
        host.RunScript(2);
        var stick = new Vector2(270f, 240f);
        host.Script.Press(stick);
        host.RunScript(0);
        var stats = new FrameStats(SweepFrames);
        for (int i = 0; i < SweepFrames; i++)
        {
            // Up the bay for a while, then across it: the net meets shoal after shoal.
            var to = stick + (i < SweepFrames / 2 ? new Vector2(0f, 100f) : new Vector2(100f, 20f));
            host.Script.Do(1, (ref InputFrame f, int _) =>
            {
                f.Pointer = to;
                f.SetButton(PointerButton.Primary, true);
            });
            stats.Begin();
            host.RunScript(0);
            stats.End();
        }
        var net = EngineObject.FindFirstObjectOfType<Net>()!;
        BotRun.AddFrameRows(table, "sweep through the big haul", stats);
        table.Add("sweep through the big haul: fish in the net", net.GetFishs().Count, "");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        BotRun.AddReloadRow(table, host);
    }
}
