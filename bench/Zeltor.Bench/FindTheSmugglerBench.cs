using System.Diagnostics;
using System.Numerics;
using Zeltor.FindTheSmuggler;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// FindTheSmuggler: the bot's play through the app's own runner (a cold run, then a warm one); the frames of a shift
/// in progress (the belt running, the guard walking the leashed dog along the bags of the last level, the dog
/// sniffing); and the one-off frames of a level start and of a bag check.
/// </summary>
public sealed class FindTheSmugglerBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int ShiftFrames = 600;

    public string Name => "findthesmuggler";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "FindTheSmuggler", FindTheSmugglerModule.SceneName, BotFrames)) Shift(table);
    }

    private static void Shift(BenchTable table)
    {
        using var host = BotRun.OpenScene("FindTheSmuggler", FindTheSmugglerModule.SceneName, FindTheSmugglerScene.Build, 3, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 700f));
        host.RunScript(2);
        host.Step(60);

        // The guard walks up the belt and back with the stick held, the dog sniffing what comes in reach.
        var stick = new Vector2(270f, 260f);
        host.Script.Press(stick).Do(6, (ref InputFrame f, int i) => f.Pointer = stick + new Vector2(0f, 15f * (i + 1)));
        host.RunScript(0);
        var stats = new FrameStats(ShiftFrames);
        for (int i = 0; i < ShiftFrames; i++)
        {
            float y = i < ShiftFrames / 2 ? 90f : -90f;
            host.Script.Do(1, (ref InputFrame f, int _) => f.Pointer = stick + new Vector2(0f, y));
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
        }
        host.Script.Release();
        host.RunScript(0);
        var stage = EngineObject.FindFirstObjectOfType<SmugglerStage>()!;
        BotRun.AddFrameRows(table, "shift in progress", stats, "belt, walk, leash, sniffing");
        table.Add("shift in progress: bags still on the belt", stage.OnBelt.Count, "");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        if (stage.OnBelt.Count > 0)
        {
            var s = Camera.Main!.WorldToScreenPoint(stage.OnBelt[0].Transform.Position);
            host.Script.Tap(new Vector2(s.X, s.Y));
            var check = Stopwatch.StartNew();
            host.RunScript(0);
            double ms = check.Elapsed.TotalMilliseconds;
            table.Add("a bag check (ray, camera tweens started, two frames)", ms, "ms", "< 16 ms", ms < 16.0);
        }

        BotRun.AddReloadRow(table, host);
    }
}
