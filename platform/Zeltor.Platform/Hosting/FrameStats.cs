using System.Diagnostics;

namespace Zeltor.Platform;

/// <summary>Per-frame cost and allocation samples with median / p99: one measure shared by the bench, the headless runner and the stats overlay.</summary>
public sealed class FrameStats
{
    private readonly double[] ms;
    private readonly long[] bytes;
    private readonly double[] sortBuffer;
    private readonly long[] sortBytes;
    private int count;
    private int next;
    private long startTicks;
    private long startBytes;

    /// <summary>Keeps the last <paramref name="capacity"/> frames.</summary>
    public FrameStats(int capacity = 4096)
    {
        ms = new double[capacity];
        bytes = new long[capacity];
        sortBuffer = new double[capacity];
        sortBytes = new long[capacity];
    }

    public int Count => count;

    /// <summary>Total frames measured, including those that fell out of the window.</summary>
    public long Total { get; private set; }

    public double LastMs { get; private set; }

    public long LastBytes { get; private set; }

    public void Begin()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        long t = Stopwatch.GetTimestamp();
        long b = GC.GetAllocatedBytesForCurrentThread();
        Add((t - startTicks) * 1000.0 / Stopwatch.Frequency, b - startBytes);
    }

    public void Add(double frameMs, long frameBytes)
    {
        ms[next] = frameMs;
        bytes[next] = frameBytes;
        next = (next + 1) % ms.Length;
        if (count < ms.Length) count++;
        Total++;
        LastMs = frameMs;
        LastBytes = frameBytes;
    }

    public void Clear()
    {
        count = 0;
        next = 0;
        Total = 0;
    }

    /// <summary>The q-quantile (0..1) of frame time in milliseconds over the window.</summary>
    public double QuantileMs(double q)
    {
        if (count == 0) return 0;
        Array.Copy(ms, sortBuffer, count);
        Array.Sort(sortBuffer, 0, count);
        return sortBuffer[Math.Clamp((int)Math.Ceiling(q * count) - 1, 0, count - 1)];
    }

    public double MedianMs => QuantileMs(0.5);

    /// <summary>The worst frame in the window.</summary>
    public double MaxMs
    {
        get
        {
            double max = 0;
            for (int i = 0; i < count; i++) max = Math.Max(max, ms[i]);
            return max;
        }
    }

    /// <summary>Frames in the window that allocated anything.</summary>
    public int AllocatingFrames
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++)
                if (bytes[i] > 0) n++;
            return n;
        }
    }

    public double P99Ms => QuantileMs(0.99);

    public long MedianBytes
    {
        get
        {
            if (count == 0) return 0;
            Array.Copy(bytes, sortBytes, count);
            Array.Sort(sortBytes, 0, count);
            return sortBytes[(count - 1) / 2];
        }
    }

    public double MeanBytes
    {
        get
        {
            if (count == 0) return 0;
            long sum = 0;
            for (int i = 0; i < count; i++) sum += bytes[i];
            return (double)sum / count;
        }
    }
}
