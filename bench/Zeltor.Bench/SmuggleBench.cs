using System.Diagnostics;
using System.Numerics;
using Zeltor.Platform;
using Zeltor.Smuggle;

namespace Zeltor.Bench;

/// <summary>
/// Smuggle: the bot's play through the app's own runner (a cold run, then a warm one); the frames of a drag in
/// progress on the most crowded stall (a parcel carried round the counter on the drag plane among the other goods and
/// the produce, the inspector's clock running); and the one-off frames of a level start and of a drop.
/// </summary>
public sealed class SmuggleBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int DragFrames = 600;

    public string Name => "smuggle";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "Smuggle", SmuggleModule.SceneName, BotFrames)) Dragging(table);
    }

    private static void Dragging(BenchTable table)
    {
        using var host = BotRun.OpenScene("Smuggle", SmuggleModule.SceneName, SmuggleScene.Build, 3, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 150f));
        host.RunScript(2);
        host.Step(30);
        var stage = EngineObject.FindFirstObjectOfType<SmuggleStage>()!;
        var good = stage.Goods[0].GetComponent<RigidBody>()!;
        var at = Camera.Main!.WorldToScreenPoint(good.Position + new Vector3(0f, 0.08f, 0f));
        host.Script.Press(new Vector2(at.X, at.Y))
            .Do(DragFrames, static (ref InputFrame f, int i) =>
            {
                float a = i * 0.05f;
                f.Pointer = new Vector2(270f + 150f * MathF.Cos(a), 420f + 120f * MathF.Sin(a));
            });
        host.Step(2);
        var stats = new FrameStats(DragFrames);
        for (int i = 0; i < DragFrames - 4; i++)
        {
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
        }
        BotRun.AddFrameRows(table, "drag in progress", stats, "a parcel carried, 7 goods, clock running");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        host.Script.Clear();
        host.Script.Release();
        var drop = Stopwatch.StartNew();
        host.RunScript(0);
        double ms = drop.Elapsed.TotalMilliseconds;
        table.Add("a drop (release, one frame)", ms, "ms", "< 16 ms", ms < 16.0);

        BotRun.AddReloadRow(table, host);
    }
}
