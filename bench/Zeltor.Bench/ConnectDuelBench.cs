using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Zeltor.ConnectDuel;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// ConnectDuel: the bot's play through the app's own runner (a cold run, then a warm one); the frames of a chain held
/// on the board while the finger moves (the line follows it every frame); and the one-off frames of a level start and of a shot.
/// </summary>
public sealed class ConnectDuelBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int ChainFrames = 480;

    public string Name => "connectduel";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "ConnectDuel", "ConnectDuel", BotFrames)) Chain(table);
    }

    /// <summary>Holds a three-link chain and circles the finger over the board: every frame moves the line's free end and sends the pointer-over events.</summary>
    private static void Chain(BenchTable table)
    {
        using var host = BotRun.OpenScene("ConnectDuel", ConnectDuelModule.SceneName, ConnectDuelScene.Build, null, out double start);
        host.Step(1);
        host.Script.Tap(new Vector2(270f, 900f));
        host.RunScript(2);

        var camera = Camera.Main!;
        var tiles = EngineObject.FindObjectsOfType<ElementInteractable>();
        tiles.RemoveAll(t => !t.IsActiveAndEnabled);
        Vector2 Screen(Component c)
        {
            var p = camera.WorldToScreenPoint(c.Transform.Position);
            return new Vector2(p.X, p.Y);
        }
        var first = Screen(tiles[0]);
        var second = Screen(tiles[1]);
        var third = Screen(tiles[2]);
        host.Script.Press(first).Do(3, (ref InputFrame f, int _) => f.Pointer = second).Do(3, (ref InputFrame f, int _) => f.Pointer = third);
        host.RunScript(0);

        // The finger circles between the chained tiles (adding nothing), so every frame redraws the line to it.
        var centre = (first + second + third) / 3f;
        float radius = Vector2.Distance(first, second) * 0.3f;
        var input = new CircleInput(centre, radius);
        host.Engine.Input.Source = input;
        host.Step(60);
        var stats = BotRun.Measure(host, ChainFrames);
        BotRun.AddFrameRows(table, "chain held, finger moving", stats);
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        var player = EngineObject.FindFirstObjectOfType<HumanCharacterController>()!.character!;
        var shot = Stopwatch.StartNew();
        player.Shoot();
        host.Engine.Frame(1f / 60f);
        double ms = shot.Elapsed.TotalMilliseconds;
        table.Add("a shot (bullet made and sent, one frame)", ms, "ms", "< 16 ms", ms < 16.0);

        BotRun.AddReloadRow(table, host);
    }

    /// <summary>A finger held down, circling a point: no allocation per frame.</summary>
    private sealed class CircleInput(Vector2 centre, float radius) : IInputSource
    {
        private int frame;

        public void Fill(ref InputFrame f, in InputFrame previous, InputState state)
        {
            f.ScreenWidth = 540;
            f.ScreenHeight = 960;
            float a = frame++ * 0.1f;
            f.Pointer = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            f.SetButton(PointerButton.Primary, true);
        }
    }
}
