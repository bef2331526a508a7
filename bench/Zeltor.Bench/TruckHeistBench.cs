using Zeltor.Platform;
using Zeltor.TruckHeist;

namespace Zeltor.Bench;

/// <summary>
/// The heist scenes' frame cost in play: the bot drives each scene over its shipped level 1 (holding, letting go for
/// traffic, the robbers' tweens, the rig's animator and the physics all running), measured after a warm-up.
/// </summary>
public sealed class TruckHeistBench : IBenchSuite
{
    private const int WarmupFrames = 120;
    private const int Frames = 900;

    public string Name => "truckheist";

    public void Run(BenchTable table)
    {
        Measure(table, TruckHeistModule.SceneName, TruckHeistScene.Build);
        Measure(table, TruckHeistModule.CrewSceneName, TruckHeistScene.BuildCrew);
    }

    private static void Measure(BenchTable table, string scene, Action<Scene> build)
    {
        var data = Path.Combine(Path.GetTempPath(), "zeltor-bench-th-" + Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            DataDir = data,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            ContentModule = "TruckHeist",
            StoreName = "TruckHeist",
        }))
        {
            host.Engine.Input.Source = new TruckHeistBot();
            host.Load(scene, build);
            host.Step(WarmupFrames);
            var stats = new FrameStats(Frames);
            for (int i = 0; i < Frames; i++)
            {
                stats.Begin();
                host.Engine.Frame(1f / 60f);
                stats.End();
            }
            table.Add($"{scene}: frame median", stats.MedianMs, "ms");
            table.Add($"{scene}: frame p99", stats.P99Ms, "ms", "< 2 ms", stats.P99Ms < 2.0);
            table.Add($"{scene}: bytes per frame (median)", stats.MedianBytes, "B", "0", stats.MedianBytes == 0);
            table.Add($"{scene}: bytes per frame (mean)", stats.MeanBytes, "B");
            table.AddText($"{scene}: state after {WarmupFrames + Frames} frames", host.Engine.Report.State);
        }
        Directory.Delete(data, recursive: true);
    }
}
