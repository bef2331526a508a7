using System.Numerics;
using Zeltor.MergePush;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// MergePush at its busiest: 200 fighters pushing the three bars of the shipped first level (100 a side, balanced so
/// no bar scores while measuring), with the board reading swipes; and the one-off cost of a piece opening into 100 fighters.
/// </summary>
public sealed class MergePushBench : IBenchSuite
{
    private const int FightersPerSide = 100;
    private const int Frames = 6000;

    public string Name => "mergepush";

    public void Run(BenchTable table)
    {
        using var host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            ContentRoot = ContentRoot(),
            ContentModule = "MergePush",
            StoreName = "MergePush",
        });
        host.Load(MergePushModule.SceneName, MergePushScene.Build);
        host.Step(2);
        host.Script.Tap(new Vector2(270f, 800f));
        host.RunScript(2);
        // The opponent's drops would keep adding fighters; the measured field holds a fixed crowd.
        EngineObject.Destroy(EngineObject.FindFirstObjectOfType<MergeAIController>()!.SceneObject);
        host.Step(1);

        table.Add("open a piece into 100 fighters", OpenHundred(host), "ms", "", null);

        var scene = host.Engine.Scenes.ActiveScene;
        var bars = PushBar.All;
        var pushers = new List<Pusher>();
        for (int i = 0; i < FightersPerSide * 2; i++)
        {
            bool player = i % 2 == 0;
            var copy = EngineObject.Instantiate(scene.FindTemplate(player ? "PlayerFighter" : "EnemyFighter")!);
            copy.Transform.Position = new Vector3(0f, 0f, player ? -40f - i : 40f + i);
            pushers.Add(copy.GetComponent<Pusher>()!);
        }
        host.Step(1);
        for (int i = 0; i < pushers.Count; i++)
        {
            var bar = bars[i / 2 % bars.Count];
            bar.AddPusher(pushers[i]);
            // A crowd in rows behind each side of its bar.
            int slot = i / 2 / bars.Count;
            float side = i % 2 == 0 ? -1f : 1f;
            pushers[i].Transform.LocalPosition = new Vector3(-0.7f + slot % 6 * 0.28f, PushBar.PusherHeight, side * (0.9f + slot / 6 * 0.3f));
        }

        host.Step(600);
        var stats = new FrameStats(Frames);
        for (int i = 0; i < Frames; i++)
        {
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
        }
        int pushing = 0;
        foreach (var p in pushers)
            if (!p.IsDestroyed && p.Pushing && p.Enabled) pushing++;
        table.Add("fighters still pushing at the end", pushing, "of 200", "200", pushing == 200);
        table.Add("200 fighters pushing: frame median", stats.MedianMs, "ms", "", null);
        table.Add("200 fighters pushing: frame p99", stats.P99Ms, "ms", "< 2 ms", stats.P99Ms < 2.0);
        table.Add("200 fighters pushing: bytes per frame (median)", stats.MedianBytes, "B", "0", stats.MedianBytes == 0);
        table.Add("200 fighters pushing: bytes per frame (mean)", stats.MeanBytes, "B", "0", stats.MeanBytes == 0);
    }

    /// <summary>The frame in which a dropped 128 opens (100 fighters made at once), then those fighters taken away again.</summary>
    private static double OpenHundred(HeadlessHost host)
    {
        var template = host.Engine.Scenes.ActiveScene.FindTemplate("PlayerPiece")!;
        var piece = EngineObject.Instantiate(template).GetComponent<MergePiece>()!;
        piece.Transform.Position = new Vector3(0f, 0f, 3f);
        piece.Number = 128;
        host.Step(1);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        piece.Open();
        host.Engine.Frame(1f / 60f);
        double ms = sw.Elapsed.TotalMilliseconds;
        foreach (var fighter in EngineObject.FindObjectsOfType<Pusher>()) EngineObject.Destroy(fighter.SceneObject);
        host.Step(2);
        return ms;
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zeltor.slnx"))) return Path.Combine(dir.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
