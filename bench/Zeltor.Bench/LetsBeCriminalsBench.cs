using System.Diagnostics;
using System.Numerics;
using Zeltor.LetsBeCriminals;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// LetsBeCriminals: the bot's play through the app's own runner (a cold run, then a warm one, on through the
/// levels); the frames of the busiest street zoomed in (the casino heist's eleven people walking their paths, the
/// lookout's view ray every frame, a drag turning the view); and the one-off frames of a level start.
/// </summary>
public sealed class LetsBeCriminalsBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int LookFrames = 600;

    public string Name => "letsbecriminals";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "LetsBeCriminals", LetsBeCriminalsModule.SceneName, BotFrames)) Look(table);
    }

    private static void Look(BenchTable table)
    {
        using var host = BotRun.OpenScene("LetsBeCriminals", LetsBeCriminalsModule.SceneName, LetsBeCriminalsScene.Build, 3, out double start);
        host.Script.Tap(new Vector2(270f, 700f));
        host.RunScript(2);
        // The first tap raises the binoculars; then the thumb sweeps the view to and fro over the street.
        host.Script.Tap(new Vector2(270f, 500f));
        host.RunScript(60);
        var left = new Vector2(210f, 520f);
        var right = new Vector2(330f, 520f);
        for (int i = 0; i < LookFrames / 200; i++) host.Script.Drag(left, right, 100).Drag(right, left, 100);
        var stats = BotRun.Measure(host, LookFrames);
        BotRun.AddFrameRows(table, "busy street zoomed in", stats, "11 people walking, view ray, drag");
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        BotRun.AddReloadRow(table, host);
    }
}
