using System.Diagnostics;
using System.Numerics;
using Zeltor.GrillMaster;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// GrillMaster: the bot's play through the app's own runner over the first three shifts (a cold run, then a warm
/// one); the frames of a busy grill (the biggest shift, every piece cooking with its meter, three customers waiting
/// at the counter); and the one-off frames of a level start and of a fresh piece coming to the board.
/// </summary>
public sealed class GrillMasterBench : IBenchSuite
{
    private const int BotFrames = 10500;
    private const int BusyFrames = 600;

    public string Name => "grillmaster";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "GrillMaster", GrillMasterModule.SceneName, BotFrames)) Busy(table);
    }

    private static void Busy(BenchTable table)
    {
        using var host = BotRun.OpenScene("GrillMaster", GrillMasterModule.SceneName, GrillMasterScene.Build, 3, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 770f));
        host.RunScript(2);
        var stage = EngineObject.FindFirstObjectOfType<GrillStage>()!;
        // Every piece of the board laid on the grill at once, the customers walking up meanwhile.
        for (int i = 0; i < stage.Pieces.Count; i++)
        {
            var food = stage.Pieces[i];
            food.Transform.Position = new Vector3(-1.2f + i * 0.8f, GrillLayout.TopHeight + 0.3f, (i % 2) * 0.6f - 0.3f);
            food.Body!.Velocity = Vector3.Zero;
        }
        host.Step(60 * 5);
        // Long enough to cook, not to burn: the biggest shift burns a face in eight seconds.
        var stats = BotRun.Measure(host, BusyFrames / 2);
        BotRun.AddFrameRows(table, "busy grill", stats, "four pieces cooking, customers waiting");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        var piece = Stopwatch.StartNew();
        var level = stage.Info!.Transform;
        var fresh = FoodBuilder.Build(FoodKind.Sausage, level, new Vector3(0f, 3f, 8f), 8f);
        host.Engine.Frame(1f / 60f);
        double spawn = piece.Elapsed.TotalMilliseconds;
        table.Add("a fresh piece (built, first frame)", spawn, "ms", "< 16 ms", spawn < 16.0);
        EngineObject.Destroy(fresh.SceneObject);

        BotRun.AddReloadRow(table, host);
    }
}
