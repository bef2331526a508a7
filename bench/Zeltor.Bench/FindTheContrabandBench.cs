using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Zeltor.FindTheContraband;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// FindTheContraband: the bot's play through the app's own runner (a cold run, then a warm one); the frames of a
/// search in progress (the dog trotting between the eight objects of the biggest car and sniffing each, the clock
/// running); and the one-off frames of a level start and of a grab.
/// </summary>
public sealed class FindTheContrabandBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int SearchFrames = 600;

    public string Name => "findthecontraband";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "FindTheContraband", "FindTheContraband", BotFrames)) Search(table);
    }

    /// <summary>The biggest shipped car, parked: the dog works through its objects while nobody taps.</summary>
    private static void Search(BenchTable table)
    {
        using var host = BotRun.OpenScene("FindTheContraband", FindTheContrabandModule.SceneName, FindTheContrabandScene.Build, 5, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 150f));
        host.RunScript(2);
        // The car drives in, then the dog has the whole car to search.
        host.Step(60 * 4);
        var stage = EngineObject.FindFirstObjectOfType<ContrabandStage>()!;
        var stats = BotRun.Measure(host, SearchFrames);
        BotRun.AddFrameRows(table, "search in progress", stats, "dog sniffing, clock running");
        table.Add("search in progress: still playing", stage.TimeLeft, "s");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        var found = FirstSniffed();
        if (found != null)
        {
            var s = Camera.Main!.WorldToScreenPoint(found.Transform.Position);
            host.Script.Press(new Vector2(s.X, s.Y));
            var grab = Stopwatch.StartNew();
            host.RunScript(0);
            double ms = grab.Elapsed.TotalMilliseconds;
            table.Add("a grab (ray, tween started, one frame)", ms, "ms", "< 16 ms", ms < 16.0);
        }

        BotRun.AddReloadRow(table, host);
    }

    private static SniffPoint? FirstSniffed()
    {
        foreach (var p in EngineObject.FindObjectsOfType<SniffPoint>())
            if (p.SceneObject.Layer == SniffPoint.SniffedLayer) return p;
        return null;
    }

}
