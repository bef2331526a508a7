/*
 * Measures what the engine's physics layer costs compared with driving Jitter2 directly, and
 * whether stepping and queries allocate. Run alternates a raw trial and an engine trial, both
 * building the same pile from Spot and timing Steps steps, then reports the fastest of each.
 * RunOurs hands its byte count back through an out parameter, while RunRaw leaves its own in the
 * static rawBytes, so Run reads that field after the trials. Queries builds a separate scene for
 * ray casts and sphere overlaps.
 */
using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>200 dynamic boxes dropped on a ground box, stepped through our physics layer and through the raw library side by side; plus query allocations.</summary>
public sealed class PhysicsBench : IBenchSuite
{
    private const int Boxes = 200;
    private const int Steps = 150;
    /// <summary>
    /// The row labels in Run spell out 15, so they have to change together with this number.
    /// </summary>
    private const int Trials = 15;
    private const float Dt = 0.02f;

    public string Name => "physics";

    public void Run(BenchTable table)
    {
        var ours = new List<double>();
        var raw = new List<double>();
        long bytes = 0;
        for (int trial = 0; trial < Trials; trial++)
        {
            raw.Add(RunRaw());
            ours.Add(RunOurs(out long b));
            // Keeps the worst trial, so one allocating trial is enough to fail the zero target.
            bytes = Math.Max(bytes, b);
        }
        // The machine is shared: the best of many interleaved trials is the cost without interference.
        double oursMs = ours.Min(), rawMs = raw.Min();
        table.Add("200 boxes, ms per active step (ours, best of 15)", oursMs, "ms", "< 1", oursMs < 1.0);
        table.Add("200 boxes, ms per active step (raw Jitter2, best of 15)", rawMs, "ms");
        table.Add("ours / raw", oursMs / rawMs, "x", "<= 1.15", oursMs / rawMs <= 1.15);
        // The count covers a whole run of Steps steps, and the cast keeps the fraction: 75 bytes
        // show as 0.5 per step. The target tests the total.
        table.Add("bytes allocated per step (ours, steady)", bytes / (double)Steps, "B", "0", bytes == 0);
        table.Add("bytes allocated per step (raw Jitter2, steady)", rawBytes / (double)Steps, "B");
        Queries(table);
    }

    /// <summary>
    /// Two layers of 10 by 10, with 1.5 between centres. The integer divisions pick row and layer:
    /// i = 137 gives column 7, row 3, layer 1, so (3.75, 2.2, -2.25).
    /// </summary>
    private static Vector3 Spot(int i) => new((i % 10 - 4.5f) * 1.5f, 1f + i / 100 * 1.2f, (i / 10 % 10 - 4.5f) * 1.5f);

    private static double RunOurs(out long bytesPerRun)
    {
        using var host = new HeadlessHost();
        host.Engine.Time.FixedDeltaTime = Dt;
        host.Load("bench", _ =>
        {
            var ground = new SceneObject("ground");
            // The slab is one unit thick, so centring it at -0.5 puts its top face at y = 0.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            for (int i = 0; i < Boxes; i++)
            {
                var o = new SceneObject("box");
                o.Transform.Position = Spot(i);
                o.Transform.Rotation = MathX.Euler(i * 7 % 30, i * 13 % 90, 0);
                o.AddComponent<BoxCollider>();
                o.AddComponent<Zeltor.Platform.RigidBody>();
            }
        });
        var physics = host.Engine.Physics;
        // One step to build the world and size the buffers; the timed steps are the falling and settling ones.
        physics.Step(Dt);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Steps; i++) physics.Step(Dt);
        sw.Stop();
        // Runs after the clock has stopped, on a pile that has already taken 151 steps, about 3
        // seconds of simulated time.
        bytesPerRun = SteadyBytes(() => physics.Step(Dt));
        return sw.Elapsed.TotalMilliseconds / Steps;
    }

    private static long rawBytes;

    /// <summary>Bytes allocated over <see cref="Steps"/> more steps once the scene has settled into its contacts.</summary>
    private static long SteadyBytes(Action step)
    {
        // The counter covers the calling thread alone, so work a step handed to other threads
        // would not show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Steps; i++) step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double RunRaw()
    {
        using var world = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 1, AllowDeactivation = true };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(40, 1, 40));
        ground.Position = new Vector3(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;
        ground.Friction = 0.6f;
        // Turns a decay rate of 0.05 per second into the loss over one step: 1 - e^(-0.05 * 0.02),
        // about 0.001.
        float angular = 1f - MathF.Exp(-0.05f * Dt);
        for (int i = 0; i < Boxes; i++)
        {
            var b = world.CreateRigidBody();
            b.AddShape(new BoxShape(1f));
            b.Position = Spot(i);
            // Same index formulas as in RunOurs; if one side's tilt changed alone, the two piles
            // would fall differently and the ratio would mean little.
            b.Orientation = MathX.Euler(i * 7 % 30, i * 13 % 90, 0);
            b.Friction = 0.6f;
            b.Damping = (0f, angular);
            b.SetMassInertia(1f);
        }
        // The false argument turns multithreading off, which keeps the work on this thread, where
        // the byte counter sees it.
        world.Step(Dt, false);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Steps; i++) world.Step(Dt, false);
        sw.Stop();
        rawBytes = SteadyBytes(() => world.Step(Dt, false));
        return sw.Elapsed.TotalMilliseconds / Steps;
    }

    private static void Queries(BenchTable table)
    {
        using var host = new HeadlessHost();
        host.Load("queries", _ =>
        {
            for (int i = 0; i < Boxes; i++)
            {
                var o = new SceneObject("box");
                o.Transform.Position = Spot(i);
                o.AddComponent<BoxCollider>();
            }
        });
        var physics = host.Engine.Physics;
        var hits = new RaycastHit[8];
        var found = new Collider[16];
        // Adding the results up here uses them, so the JIT cannot drop a query as dead work.
        int sink = 0;
        var sw = new Stopwatch();
        // The first pass absorbs JIT compilation and other first-use costs; the second supplies
        // the rows.
        for (int warm = 0; warm < 2; warm++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < 1000; i++)
            {
                // Origins cover a 20 by 20 grid from -10 to 9, so 1,000 casts go round its 400
                // points two and a half times.
                var origin = new Vector3(i % 20 - 10, 10, i / 20 % 20 - 10);
                if (physics.Raycast(origin, -Vector3.UnitY, out var hit, 50f, LayerMask.AllLayers)) sink += hit.Collider!.Id;
                sink += physics.RaycastNonAlloc(new Ray(origin, new Vector3(0.3f, -1, 0.2f)), hits, 50f);
            }
            sw.Stop();
            long rayBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Saved now because the next Restart clears the stopwatch.
            double rayMs = sw.Elapsed.TotalMilliseconds;
            before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < 1000; i++) sink += physics.OverlapSphereNonAlloc(Spot(i % Boxes), 1.2f, found);
            sw.Stop();
            long overlapBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (warm == 0) continue;
            table.Add("1,000 ray casts (nearest + all), bytes", rayBytes, "B", "0", rayBytes == 0);
            table.Add("1,000 ray casts (nearest + all), time", rayMs, "ms");
            table.Add("1,000 overlap spheres, bytes", overlapBytes, "B", "0", overlapBytes == 0);
            table.Add("1,000 overlap spheres, time", sw.Elapsed.TotalMilliseconds, "ms");
        }
        GC.KeepAlive(sink);
    }
}
