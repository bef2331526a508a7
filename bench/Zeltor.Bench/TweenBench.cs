/*
 * Measures the tween engine in one headless world shared by two passes that run in order. The
 * steady-state pass starts endless tweens, warms up, then times whole frames and bare tween
 * updates. It kills its tweens before the churn pass, which repeatedly creates a mixed batch, runs
 * a frame and kills it. Callbacks, setters and the path array are built beforehand and reused, so
 * the byte counts don't include the bench's own closures.
 */
using System.Diagnostics;
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>Tween costs: 10,000 running tweens per frame, and creating and recycling tweens once the pool is warm.</summary>
public sealed class TweenBench : IBenchSuite
{
    private const int Running = 10_000;
    private const int Churn = 2_000;

    public string Name => "tweens";

    private readonly float[] values = new float[Running];
    private readonly Vector3[] path = [new(1, 0, 0), new(1, 0, 1), new(0, 0, 1)];
    private Action<float>[] setters = [];
    private readonly Action noop = static () => { };

    public void Run(BenchTable table)
    {
        using var host = new HeadlessHost();
        var transforms = new List<Transform>();
        host.Load("bench", _ =>
        {
            for (int i = 0; i < Running / 2; i++) transforms.Add(new SceneObject($"o{i}").Transform);
        });
        setters = new Action<float>[Running];
        for (int i = 0; i < Running; i++)
        {
            // Each closure needs its own copy: a captured i would be shared and end at 10,000, one
            // past the end of values.
            int k = i;
            setters[i] = v => values[k] = v;
        }

        RunningTweens(host, transforms, table);
        CreateAndRecycle(host, transforms, table);
    }

    private void RunningTweens(HeadlessHost host, List<Transform> transforms, BenchTable table)
    {
        // Half move transforms (a quarter along paths), half drive values; all loop forever so the count stays put.
        for (int i = 0; i < transforms.Count; i++)
        {
            // Even indices move and odd ones follow the path. Move durations run from 1.0 to 1.6
            // s, so the turns spread over different frames.
            var t = transforms[i];
            var tween = (i & 1) == 0
                ? t.TweenMove(new Vector3(i % 10, 1, 0), 1f + i % 7 * 0.1f)
                : t.TweenPath(path, 2f, PathType.CatmullRom).SetEase(Ease.Linear);
            tween.SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < Running / 2; i++)
            Tween.Value(0f, 1f, 0.5f + i % 5 * 0.1f, setters[i]).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var engine = host.Engine;
        // Warm-up is bounded by wall time, not frames: batches of 30 frames repeat until 1.5 s
        // have passed.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) host.Step(30);
        var frames = new FrameStats(3000);
        var pass = new FrameStats(3000);
        for (int i = 0; i < 3000; i++)
        {
            frames.Begin();
            engine.Frame(1f / 60f);
            frames.End();
            pass.Begin();
            // A second update on top of the one in the frame isolates the tween cost, so tweens
            // advance about 2/60 s per iteration.
            engine.Tweens.Update(1f / 60f, 1f / 60f);
            pass.End();
        }
        table.Add($"{Running} running tweens: tween update median", pass.MedianMs, "ms", "< 1 ms", pass.MedianMs < 1.0);
        table.Add($"{Running} running tweens: tween update p99", pass.P99Ms, "ms", "< 1 ms", pass.P99Ms < 1.0);
        table.Add($"{Running} running tweens: whole frame median", frames.MedianMs, "ms", "< 1 ms", frames.MedianMs < 1.0);
        table.Add($"{Running} running tweens: bytes per frame (mean)", frames.MeanBytes, "B", "0", frames.MeanBytes == 0);
        engine.Tweens.KillAll();
        host.Step();
    }

    private void CreateAndRecycle(HeadlessHost host, List<Transform> transforms, BenchTable table)
    {
        var engine = host.Engine;
        // Twenty unmeasured rounds fill the pool first, so growing it isn't charged to the
        // measured rounds.
        for (int round = 0; round < 20; round++) ChurnRound(engine, transforms);
        long bytes = 0;
        const int rounds = 200;
        var clock = Stopwatch.StartNew();
        for (int round = 0; round < rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ChurnRound(engine, transforms);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        clock.Stop();
        double perTween = (double)bytes / (rounds * Churn);
        // The check uses the raw total, so a single byte allocated in any of the 200 rounds fails
        // it.
        table.Add("create + kill + recycle: bytes per tween (warm pool)", perTween, "B", "0", bytes == 0);
        // Milliseconds become microseconds over 400,000 tweens: 400 ms in total gives 1 us each.
        table.Add("create + kill + recycle: time per tween", clock.Elapsed.TotalMilliseconds * 1000.0 / (rounds * Churn), "us");
    }

    /// <summary>Creates a mix of tweens (moves, punches, values, paths, delayed calls, sequences), runs a frame, then kills them all.</summary>
    private void ChurnRound(Engine engine, List<Transform> transforms)
    {
        // Steps of 8 give 250 passes, each making six tweens, a sequence and its appended
        // callback, which together count as eight towards Churn.
        for (int i = 0; i < Churn; i += 8)
        {
            var t = transforms[i % transforms.Count];
            t.TweenMove(new Vector3(1, 2, 3), 1f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(noop);
            t.TweenPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.3f);
            Tween.Value(0f, 1f, 1f, setters[i]);
            t.TweenPath(path, 1f).SetLookAhead(0.1f);
            Tween.DelayedCall(1f, noop, ignoreTimeScale: true);
            Tween.Sequence()
                .Append(t.TweenLocalMoveY(-1f, 0.2f).SetRelative())
                .AppendCallback(noop);
        }
        // One frame is shorter than every duration here, so the kill hits unfinished tweens. Both
        // frames count in the round's time and bytes.
        engine.Frame(1f / 60f);
        engine.Tweens.KillAll();
        engine.Frame(1f / 60f);
    }
}
