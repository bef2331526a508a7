using System.Numerics;
using System.Text.Json;
using Zeltor.Platform;
using Zeltor.TheInvoker;

namespace Zeltor.Bench;

/// <summary>
/// TheInvoker at its busiest: 30 minions thrown by tapping (each throw renting a minion, a few of them built on the
/// spot once the pool runs dry) at a block of 30 enemies, then all of them fighting at once (lives made long so no one
/// falls while measuring); and the worst frame of the throws.
/// </summary>
public sealed class TheInvokerBench : IBenchSuite
{
    private const int Fighters = 30;
    private const int Frames = 2400;
    private const float Endless = 1e6f;

    public string Name => "theinvoker";

    public void Run(BenchTable table)
    {
        var content = Directory.CreateTempSubdirectory("zeltor-bench-invoker-");
        try
        {
            // The first pass pays for compiling each code path (a fresh process); the second shows the game once warm.
            var cold = Measure(content.FullName);
            var warm = Measure(content.FullName);
            table.Add("minions thrown", warm.Thrown, "of 30", "30", warm.Thrown == Fighters);
            table.Add("minions fighting when measured", warm.Fighting, "of 30", "", null);
            table.Add("30 throws (cold): worst frame", cold.WorstThrowMs, "ms", "< 16 ms", cold.WorstThrowMs < 16.0);
            table.Add("30 throws (warm): worst frame", warm.WorstThrowMs, "ms", "< 16 ms", warm.WorstThrowMs < 16.0);
            table.Add("30 minions v 30 enemies (cold): frame p99", cold.Fight.P99Ms, "ms", "< 2 ms", cold.Fight.P99Ms < 2.0);
            table.Add("30 minions v 30 enemies (warm): frame median", warm.Fight.MedianMs, "ms", "", null);
            table.Add("30 minions v 30 enemies (warm): frame p99", warm.Fight.P99Ms, "ms", "< 2 ms", warm.Fight.P99Ms < 2.0);
            table.Add("30 minions v 30 enemies (warm): bytes per frame (median)", warm.Fight.MedianBytes, "B", "0", warm.Fight.MedianBytes == 0);
            table.Add("30 minions v 30 enemies (warm): bytes per frame (mean)", warm.Fight.MeanBytes, "B", "", null);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    private sealed record Result(int Thrown, int Fighting, double WorstThrowMs, FrameStats Fight);

    private static Result Measure(string contentRoot)
    {
        var levels = Path.Combine(contentRoot, "TheInvoker", "Levels");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Bench.json"), JsonSerializer.Serialize(new
        {
            minLevel = 1,
            startGround = "Start",
            endGround = "Finish",
            requireds = new[] { "Crowd", "Crowd", "Squad", "Squad", "Line", "Pair" },
        }));
        using var host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            ContentRoot = contentRoot,
            ContentModule = "TheInvoker",
            StoreName = "TheInvoker",
        });
        host.Load(TheInvokerModule.SceneName, TheInvokerScene.Build);
        host.Step(2);
        var summoner = EngineObject.FindFirstObjectOfType<Invoker>()!;
        var pool = EngineObject.FindFirstObjectOfType<MinionPool>()!;
        summoner.speed = 0f;
        var enemies = EngineObject.FindObjectsOfType<Enemy>();
        // One block of enemies just out of their reach of the summoner, so they wait for the minions.
        var from = summoner.Transform.Position;
        for (int i = 0; i < enemies.Count; i++)
        {
            enemies[i].lifeTime = Endless;
            enemies[i].Transform.Position = new Vector3(-3f + i % 6 * 1.2f, 0f, from.Z + 11f + i / 6 * 1.2f);
        }
        host.Script.Tap(new Vector2(270f, 700f));
        host.RunScript(2);

        // Lives made long as each minion is let go.
        summoner.onThrow.AddListener(() => pool.Live[^1].lifeTime = Endless);
        var camera = Camera.Main!;
        var throws = new FrameStats(Fighters * 16);
        for (int i = 0; i < Fighters; i++)
        {
            var s = camera.WorldToScreenPoint(new Vector3(-3f + i % 6 * 1.2f, -0.5f, from.Z + 8.5f));
            host.Script.Tap(new Vector2(s.X, s.Y)).Wait(10);
            while (!host.Script.IsIdle)
            {
                throws.Begin();
                host.Engine.Frame(1f / 60f);
                throws.End();
            }
        }
        host.Step(600);
        int fighting = 0;
        for (int m = 0; m < pool.Live.Count; m++)
            if (pool.Live[m].CurrentState == Minion.State.Fighting) fighting++;

        var stats = BotRun.Measure(host, Frames);
        return new Result(pool.Live.Count, fighting, throws.QuantileMs(1.0), stats);
    }
}
