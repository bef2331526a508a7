using System.Numerics;
using Zeltor.Platform;
using Zeltor.ShapesAndColors;

namespace Zeltor.Bench;

/// <summary>
/// ShapesAndColors: the bot's play through the app's own runner (a cold run, then a warm one), and the frames of a
/// piece carried across the biggest shipped board (the piece and its marker follow the finger every frame).
/// </summary>
public sealed class ShapesAndColorsBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int CarryFrames = 480;

    public string Name => "shapesandcolors";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "ShapesAndColors", ShapesAndColorsModule.SceneName, BotFrames)) Carry(table);
    }

    private static void Carry(BenchTable table)
    {
        using var host = BotRun.OpenScene("ShapesAndColors", ShapesAndColorsModule.SceneName, ShapesAndColorsScene.Build, 5, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 800f));
        host.RunScript(2);

        var stage = EngineObject.FindFirstObjectOfType<PuzzleStage>()!;
        var piece = stage.Pieces[0].Transform.Position;
        var s = Camera.Main!.WorldToScreenPoint(piece);
        var from = new Vector2(s.X, s.Y);
        host.Script.Press(from).Do(40, (ref InputFrame f, int _) => f.Pointer = from);
        host.RunScript(0);
        var finger = new HeldAt();
        host.Engine.Input.Source = finger;
        var stats = new FrameStats(CarryFrames);
        for (int i = 0; i < CarryFrames; i++)
        {
            float a = i * 0.05f;
            finger.At = from + new Vector2(MathF.Cos(a) * 120f, -200f + MathF.Sin(a) * 120f);
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
        }
        table.Add("a piece carried over the board: frame median", stats.MedianMs, "ms");
        table.Add("a piece carried over the board: frame p99", stats.P99Ms, "ms", "< 2 ms", stats.P99Ms < 2.0);
        table.Add("a piece carried over the board: bytes per frame (median)", stats.MedianBytes, "B", "0", stats.MedianBytes == 0);
        table.Add("level start (load, build, first frame; cold)", start, "ms");
    }

    /// <summary>A finger held down: the carry moves it between frames without a script's closures.</summary>
    private sealed class HeldAt : IInputSource
    {
        public Vector2 At;

        public void Fill(ref InputFrame frame, in InputFrame previous, InputState input)
        {
            frame.Pointer = At;
            frame.SetButton(PointerButton.Primary, true);
        }
    }
}
