using System.Diagnostics;
using System.Numerics;
using Zeltor.Game;
using Zeltor.Platform;
using Zeltor.ZombieCrowdEscape;

namespace Zeltor.Bench;

/// <summary>
/// ZombieCrowdEscape: the bot's play through the app's own runner (cold, then warm), and the last stand: twenty
/// followers firing into a hundred zombies (the fourth shipped level), measured frame by frame once the crowd has
/// formed and every zombie is out, with the one-off frames of the level start beside it.
/// </summary>
public sealed class ZombieCrowdEscapeBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int FightFrames = 600;

    public string Name => "zombiecrowdescape";

    public void Run(BenchTable table)
    {
        if (BotRun.AddRows(table, "ZombieCrowdEscape", ZombieCrowdEscapeModule.SceneName, BotFrames)) LastStand(table);
    }

    private static void LastStand(BenchTable table)
    {
        using var host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            ContentRoot = BotRun.ContentRoot(),
            ContentModule = "ZombieCrowdEscape",
            StoreName = "ZombieCrowdEscapeBench",
        });
        host.Engine.Store.SetInt("LEVEL", 4);
        var load = Stopwatch.StartNew();
        host.Load(ZombieCrowdEscapeModule.SceneName, ZombieCrowdEscapeScene.Build);
        host.Step(1);
        double start = load.Elapsed.TotalMilliseconds;
        var stage = EngineObject.FindFirstObjectOfType<ZombieStage>()!;
        double worstStart = 0;
        for (int i = 0; i < 60; i++)
        {
            var f = Stopwatch.StartNew();
            host.Engine.Frame(1f / 60f);
            worstStart = Math.Max(worstStart, f.Elapsed.TotalMilliseconds);
        }
        host.Script.Tap(new Vector2(270f, 336f));
        host.RunScript(2);

        // The crowd forms on the shelter's people, every zombie of the street is brought out, and then they all come
        // at the crowd from a ring round it.
        var gunman = stage.player!;
        var home = gunman.Transform.Position;
        foreach (var s in stage.Survivors) s.Transform.Position = home + new Vector3(0f, 0f, -0.5f);
        host.Step(30);
        var crowd = stage.crowd!;
        for (int i = 0; i < 200 && stage.Zombies.Count < stage.ZombieTotal; i++)
        {
            gunman.Transform.Position += new Vector3(0f, 0f, 0.6f);
            host.Step(1);
        }
        gunman.Transform.Position = home;
        host.Step(1);
        var zombies = stage.Zombies;
        for (int i = 0; i < zombies.Count; i++)
        {
            float angle = i * 2.39996f;
            float r = 9f + i % 5;
            var at = home + new Vector3(MathF.Cos(angle) * MathF.Min(r, 4.4f), 0f, MathF.Sin(angle) * r + 6f);
            zombies[i].Transform.Position = at;
        }
        var stats = new FrameStats(FightFrames);
        int most = 0;
        for (int i = 0; i < FightFrames && stage.Kills < stage.ZombieTotal; i++)
        {
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
            most = Math.Max(most, stage.bullets!.Rented);
        }
        table.Add("last stand (20 followers, 100 zombies): followers", crowd.Followers.Count, "");
        table.Add("last stand: zombies out", stage.Zombies.Count, "");
        table.Add("last stand: frame median", stats.MedianMs, "ms");
        table.Add("last stand: frame p99", stats.P99Ms, "ms", "< 2 ms", stats.P99Ms < 2.0);
        table.Add("last stand: worst frame", stats.MaxMs, "ms", "< 16 ms", stats.MaxMs < 16.0);
        table.Add("last stand: bytes per frame (median)", stats.MedianBytes, "B", "0", stats.MedianBytes == 0);
        table.Add("last stand: bytes per frame (mean)", stats.MeanBytes, "B");
        table.Add("last stand: bullets in flight at most", most, "");
        table.Add("last stand: zombies shot", stage.Kills, "");
        table.Add("last stand: still playing", stage.player!.Enabled ? 1 : 0, "");
        table.Add("level start (load, build, first frame; cold)", start, "ms");
        table.Add("level start: worst of the next 60 frames (pools filling)", worstStart, "ms", "< 16 ms", worstStart < 16.0);
    }
}
