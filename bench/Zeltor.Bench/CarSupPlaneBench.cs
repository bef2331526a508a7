using System.Diagnostics;
using Zeltor.CarSupPlane;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// CarSupPlane: the bot's play through the app's own runner (a cold run, then a warm one); the frames of the longest
/// shipped race in full flight (both racers, walls, bands, HUD); and the one-off frames of a level start, a portal
/// switch and a reload.
/// </summary>
public sealed class CarSupPlaneBench : IBenchSuite
{
    private const int BotFrames = 6000;
    private const int RaceFrames = 900;

    public string Name => "carsupplane";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "CarSupPlane", CarSupPlaneModule.SceneName, BotFrames)) Race(table);
    }

    private static void Race(BenchTable table)
    {
        using var host = BotRun.OpenScene(CarSupPlaneModule.ModuleName, CarSupPlaneModule.SceneName, CarSupPlaneScene.Build, 3, out double start);
        host.Step(1);
        host.Engine.Input.Source = new CarSupPlaneBot();
        host.Step(2);
        var stage = EngineObject.FindFirstObjectOfType<RaceStage>()!;
        // Off the road and into the sea, then measure a stretch of sea and sky with both racers switching forms.
        host.StepUntil(() => stage.Player?.currentVehicle is Submarine, 60 * 20);
        host.Step(30);
        var stats = new FrameStats(RaceFrames);
        double worstSwitch = 0;
        var form = stage.Player!.currentVehicle;
        for (int i = 0; i < RaceFrames; i++)
        {
            stats.Begin();
            var t = Stopwatch.GetTimestamp();
            host.Engine.Frame(1f / 60f);
            stats.End();
            if (stage.Player.currentVehicle != form)
            {
                worstSwitch = Math.Max(worstSwitch, Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                form = stage.Player.currentVehicle;
            }
        }
        BotRun.AddFrameRows(table, "race in flight", stats, "both racers, walls, HUD");
        table.Add("a portal switch (the frame it happens)", worstSwitch, "ms", "< 16 ms", worstSwitch < 16.0);
        table.Add("level start (load, build the longest course, first frame; cold)", start, "ms");

        BotRun.AddReloadRow(table, host);
    }
}
