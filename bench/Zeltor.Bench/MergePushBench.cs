using System.Diagnostics;
using System.Numerics;
using Zeltor.Kit;
using Zeltor.MergePush;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;

namespace Zeltor.Bench;

/// <summary>
/// MergePush at its busiest: 200 fighters pushing the three bars of the shipped first level (100 a side, balanced so
/// no bar scores while measuring), with the board reading swipes; the ready screen while the fighter pools fill; and the
/// frames of a piece opening into 100 fighters, the first opening of the process, after under two seconds of the ready
/// screen at the window's pace, as a player meets it (no player merges a board in less).
/// </summary>
public sealed class MergePushBench : IBenchSuite
{
    private const int FightersPerSide = 100;
    private const int Frames = 6000;
    private const int StartFrames = 2;
    private const int ReadyFrames = 100;
    private const int DrawWarmup = 60;
    private const int DrawFrames = 240;

    public string Name => "mergepush";

    public void Run(BenchTable table)
    {
        // The shipped third level: its board adds up to 128, the piece that opens into 100 fighters.
        using (var host = Open(level: 3))
        {
            table.Add("level start: worst of its first frames", WorstFrame(host, StartFrames), "ms", "", null);
            double ready = RunAtWindowPace(host, ReadyFrames);
            table.Add("ready screen, fighter pools filling: worst frame", ready, "ms", "", null);
            Play(host);
            double open = OpenHundred(host);
            table.Add("open a piece into 100 fighters: worst frame", open, "ms", "< 16 ms", open < 16.0);
        }
        Crowd(table);
    }

    private static HeadlessHost Open(int level)
    {
        var host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            ContentRoot = ContentRoot(),
            ContentModule = "MergePush",
            StoreName = "MergePush",
        });
        host.Engine.Store.SetInt("LEVEL", level);
        host.Load(MergePushModule.SceneName, MergePushScene.Build);
        return host;
    }

    /// <summary>Taps to play and takes the opponent away: its drops would keep adding fighters to a field measured with a fixed crowd.</summary>
    private static void Play(HeadlessHost host)
    {
        host.Script.Tap(new Vector2(270f, 800f));
        host.RunScript(2);
        EngineObject.Destroy(EngineObject.FindFirstObjectOfType<MergeAIController>()!.SceneObject);
        host.Step(1);
    }

    private static void Crowd(BenchTable table)
    {
        using var host = Open(level: 1);
        host.Step(2);
        Play(host);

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
        var stats = BotRun.Measure(host, Frames);
        int pushing = 0;
        foreach (var p in pushers)
            if (!p.IsDestroyed && p.Pushing && p.Enabled) pushing++;
        table.Add("fighters still pushing at the end", pushing, "of 200", "200", pushing == 200);
        table.Add("200 fighters pushing: frame median", stats.MedianMs, "ms", "", null);
        table.Add("200 fighters pushing: frame p99", stats.P99Ms, "ms", "< 2 ms", stats.P99Ms < 2.0);
        table.Add("200 fighters pushing: bytes per frame (median)", stats.MedianBytes, "B", "0", stats.MedianBytes == 0);
        table.Add("200 fighters pushing: bytes per frame (mean)", stats.MeanBytes, "B", "0", stats.MeanBytes == 0);
        DrawInWindow(host, table);
    }

    /// <summary>The same crowd drawn in a real window: mesh draw calls per frame and the CPU time of drawing (needs a display).</summary>
    private static void DrawInWindow(HeadlessHost host, BenchTable table)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            table.AddText("200 fighters in the window", "skipped: no display (run under xvfb-run)");
            return;
        }
        using var window = new DesktopWindow(new WindowOptions { VSync = false, TargetFps = 0, FitToMonitor = false });
        using var painter = new Painter();
        using var renderer = new SceneRenderer(painter);
        var drawMs = new double[DrawFrames];
        var batchingMs = new double[DrawFrames];
        int calls = 0, drawn = 0;
        for (int i = -DrawWarmup; i < DrawFrames; i++)
        {
            host.Engine.Frame(1f / 60f);
            window.BeginFrame(Zeltor.Platform.Color.Black);
            long start = Stopwatch.GetTimestamp();
            renderer.Draw(host.Engine);
            if (i >= 0)
            {
                drawMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                batchingMs[i] = renderer.MeshBatchingMs;
            }
            window.EndFrame();
            calls = Math.Max(calls, renderer.DrawCalls);
            drawn = Math.Max(drawn, renderer.MeshesDrawn);
        }
        Array.Sort(drawMs);
        Array.Sort(batchingMs);
        double batching = batchingMs[DrawFrames / 2];
        table.Add("200 fighters in the window: meshes drawn", drawn, "");
        table.Add("200 fighters in the window: mesh draw calls", calls, "", "<= 150", calls <= 150);
        table.Add("200 fighters in the window: our drawing CPU, culling and batching (median)", batching, "ms", "< 4 ms", batching < 4.0);
        // With a software GL (a virtual display) the driver shades every vertex on the CPU inside the draw calls.
        table.Add("200 fighters in the window: whole draw incl. the GL driver (median)", drawMs[DrawFrames / 2], "ms");
    }

    /// <summary>
    /// The worst frame from a dropped 128 opening (100 fighters sent in at once) until they are well on their way,
    /// then those fighters put back again.
    /// </summary>
    private static double OpenHundred(HeadlessHost host)
    {
        var template = host.Engine.Scenes.ActiveScene.FindTemplate("PlayerPiece")!;
        var piece = EngineObject.Instantiate(template).GetComponent<MergePiece>()!;
        piece.Transform.Position = new Vector3(0f, 0f, 3f);
        piece.Number = 128;
        host.Step(1);
        long start = Stopwatch.GetTimestamp();
        piece.Open();
        host.Engine.Frame(1f / 60f);
        double worst = Math.Max(Stopwatch.GetElapsedTime(start).TotalMilliseconds, WorstFrame(host, 30));
        foreach (var fighter in EngineObject.FindObjectsOfType<Pusher>()) TemplatePool.Release(fighter.SceneObject);
        host.Step(2);
        return worst;
    }

    private static double WorstFrame(HeadlessHost host, int frames)
    {
        double worst = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Engine.Frame(1f / 60f);
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return worst;
    }

    /// <summary>
    /// Frames at 60 a second of wall time, as the window runs them (the runtime compiles hot code in the background, on
    /// the clock, so racing through them would measure a machine no player has); returns the worst.
    /// </summary>
    private static double RunAtWindowPace(HeadlessHost host, int frames)
    {
        double worst = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Engine.Frame(1f / 60f);
            var took = Stopwatch.GetElapsedTime(start);
            worst = Math.Max(worst, took.TotalMilliseconds);
            var left = TimeSpan.FromSeconds(1.0 / 60.0) - took;
            if (left > TimeSpan.Zero) Thread.Sleep(left);
        }
        return worst;
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zeltor.slnx"))) return Path.Combine(dir.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
