using System.Diagnostics;
using System.Numerics;
using Zeltor.MagicShow;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// MagicShow: the bot's play through the app's own runner (a cold run, then a warm one); the frames of a stroke being
/// drawn on the gliding box of the finale (the finger circling on the panel, a point laid every few frames, the ink
/// carried with the box); and the one-off frames of a level start and of the saw setting off.
/// </summary>
public sealed class MagicShowBench : IBenchSuite
{
    private const int BotFrames = 3000;
    private const int DrawFrames = 480;

    public string Name => "magicshow";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "MagicShow", MagicShowModule.SceneName, BotFrames)) Drawing(table);
    }

    private static void Drawing(BenchTable table)
    {
        using var host = BotRun.OpenScene("MagicShow", MagicShowModule.SceneName, MagicShowScene.Build, 4, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 700f));
        host.RunScript(4);

        var camera = Camera.Main!;
        var box = EngineObject.FindFirstObjectOfType<MagicBox>()!;
        var panel = EngineObject.FindFirstObjectOfType<DrawPanel>()!;
        var p = camera.WorldToScreenPoint(box.LinePoint(0f) with { Z = ShowGeometry.PanelZ });
        var centre = new Vector2(p.X, p.Y);
        var input = new CircleInput(centre, 60f);
        host.Engine.Input.Source = input;
        host.Step(60);
        var stats = BotRun.Measure(host, DrawFrames);
        BotRun.AddFrameRows(table, "drawing on the gliding box", stats);
        table.Add("drawing on the gliding box: points laid", panel.line!.PositionCount, "");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        input.Lift = true;
        var saw = Stopwatch.StartNew();
        host.Engine.Frame(1f / 60f);
        host.Engine.Frame(1f / 60f);
        double ms = saw.Elapsed.TotalMilliseconds;
        table.Add("the stroke ends and the saw sets off (two frames)", ms, "ms", "< 16 ms", ms < 16.0);

        BotRun.AddReloadRow(table, host);
    }

    /// <summary>A finger pressed on the panel and circling there, then lifted: no allocation per frame.</summary>
    private sealed class CircleInput(Vector2 centre, float radius) : IInputSource
    {
        private int frame;

        public bool Lift { get; set; }

        public void Fill(ref InputFrame f, in InputFrame previous, InputState state)
        {
            f.ScreenWidth = 540;
            f.ScreenHeight = 960;
            float a = frame++ * 0.08f;
            f.Pointer = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            // Up for the first frames, so the press that follows starts a stroke.
            f.SetButton(PointerButton.Primary, !Lift && frame > 3);
        }
    }
}
