/*
 * Measures the cost of a frame with 100 animated figures, half of them also replanning navigation
 * paths, then the cost of a single long plan. Run builds the scene in a headless host, warms it
 * up, times a fixed number of frames and adds the results to the table. The Wanderer components
 * drive the agents during those frames and record their slowest plan in a static field.
 * MeasurePlanning runs last because it moves one of the agents and discards its path.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>Characters at scale: 100 humanoid figures posed by their animators (half with arm and head rigs on), 50 of them walking as navigation agents that plan a new path once a second.</summary>
public sealed class AnimationBench : IBenchSuite
{
    public string Name => "animation";

    private static readonly string[] States = ["Idle", "Running", "Walk", "Push", "Victory", "Dig", "AskForHelp", "Terrified", "Carry", "Fight"];

    /// <summary>Sends its agent somewhere new once a second, at its own moment within the second.</summary>
    private sealed class Wanderer : Behaviour
    {
        public NavAgent? Agent;
        public float NextPlan;

        /// <summary>Slowest single re-plan of the measured frames.</summary>
        public static double Worst;

        protected internal override void Update()
        {
            if (Agent == null || Time.GameTime < NextPlan) return;
            // Adds to the planned time instead of the current time, so each agent keeps its own
            // moment: one starting at 0.2 is due at 1.2 and 2.2, and the plans stay spread out.
            NextPlan += 1f;
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            // Stays 2 units inside the edges of the 40 by 40 ground.
            Agent.SetDestination(new Vector3(Rng.Range(-18f, 18f), 0f, Rng.Range(-18f, 18f)));
            Worst = Math.Max(Worst, System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
    }

    public void Run(BenchTable table)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = 7 });
        var wanderers = new List<Wanderer>();
        host.Load("bench", _ => Build(wanderers));
        // Two seconds of real time let the JIT compile the hot paths and buffers grow before
        // anything is measured.
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 2000) host.Step(60);

        // Drops the slow first plans of the warm-up from the worst case.
        Wanderer.Worst = 0;
        const int frames = 6000;
        var stats = new FrameStats(frames);
        var total = System.Diagnostics.Stopwatch.StartNew();
        // 6000 steps of 1/60 s are 100 simulated seconds, or about 100 plans for each agent.
        for (int i = 0; i < frames; i++)
        {
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
        }
        double meanMs = total.Elapsed.TotalMilliseconds / frames;
        // The last argument says whether the target was met; rows without a target pass null.
        table.Add("100 figures + 50 agents: frame median", stats.MedianMs, "ms", "< 1 ms", stats.MedianMs < 1.0);
        table.Add("100 figures + 50 agents: frame mean", meanMs, "ms", "< 1 ms", meanMs < 1.0);
        table.Add("100 figures + 50 agents: frame p99", stats.P99Ms, "ms", "", null);
        table.Add("100 figures + 50 agents: bytes per frame (median)", stats.MedianBytes, "B", "0", stats.MedianBytes == 0);
        table.Add("100 figures + 50 agents: bytes per frame (mean)", stats.MeanBytes, "B", "0", stats.MeanBytes == 0);

        int moving = 0;
        foreach (var w in wanderers)
            if (w.Agent!.HasPath) moving++;
        table.Add("agents holding a path at the end", moving, "of 50", "> 40", moving > 40);
        MeasurePlanning(table, wanderers[0].Agent!);
        table.Add("slowest single re-plan while measuring", Wanderer.Worst, "ms", "", null);
    }

    private static void Build(List<Wanderer> wanderers)
    {
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the figures
        // stand.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        for (int i = 0; i < 6; i++)
        {
            var wall = new SceneObject("Wall");
            // Walls stand at x = -15 to 15, 6 apart. Even ones span z = -14 to 6 and odd ones -6
            // to 14, so a path across has to weave around alternating ends.
            wall.Transform.Position = new Vector3(-15f + i * 6f, 1f, i % 2 == 0 ? -4f : 4f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 20f);
        }
        new SceneObject("Navigation").AddComponent<NavSurface>();

        for (int i = 0; i < 100; i++)
        {
            var colors = i % 2 == 0 ? HumanoidColors.Player : HumanoidColors.Enemy;
            var figure = HumanoidFigure.Build(null, colors, null, $"Figure {i}");
            // A 10 by 10 grid from -17.5 to 16.7 on both axes: i % 10 gives the column and i / 10
            // the row.
            figure.Transform.Position = new Vector3(-18f + (i % 10) * 3.8f + 0.5f, 0f, -18f + (i / 10) * 3.8f + 0.5f);
            if (i % 2 == 1)
            {
                figure.ArmsRig!.Weight = 1f;
                figure.HeadRig!.Weight = 1f;
            }
            if (i < 50)
            {
                figure.Animator!.Play("Running");
                var agent = figure.SceneObject.AddComponent<NavAgent>();
                agent.Speed = 4f;
                var w = figure.SceneObject.AddComponent<Wanderer>();
                w.Agent = agent;
                // First plans fall 0.02 s apart, from 0 to 0.98, so no single frame carries all
                // 50.
                w.NextPlan = i / 50f;
                wanderers.Add(w);
            }
            else
            {
                // Varies pose and phase so the figures do not animate in step: i = 53 plays "Push"
                // with an offset of 4/7.
                figure.Animator!.Play(States[i % States.Length], 0, (i % 7) / 7f);
            }
        }
    }

    /// <summary>One long plan across the walls, to show what a single re-plan costs.</summary>
    private static void MeasurePlanning(BenchTable table, NavAgent agent)
    {
        agent.Warp(new Vector3(-18f, 0f, -18f));
        const int plans = 400;
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < plans; i++)
        {
            // Drops the previous path, so each pass plans from the same corner. No frame runs in
            // between, so the agent does not move.
            agent.ResetPath();
            // Cycles z through 18, 17.5, 17 and 16.5, so consecutive plans never share a goal.
            agent.SetDestination(new Vector3(18f, 0f, 18f - (i % 4) * 0.5f));
        }
        sw.Stop();
        double ms = sw.Elapsed.TotalMilliseconds / plans;
        table.Add("one corner-to-corner plan (160 x 160 cells, 6 walls)", ms, "ms", "", null);
        // Describes only the last plan of the loop, the one to z = 16.5.
        table.Add("cells that plan expanded", NavigationSystem.For(Engine.Require()).Pathfinder.LastExpanded, "cells", "", null);
    }
}
