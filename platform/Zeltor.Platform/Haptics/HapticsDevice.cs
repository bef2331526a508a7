namespace Zeltor.Platform;

/// <summary>The haptics of one engine: plays the five patterns, keeps a log of the latest pulses and counts per pattern, and tells the desktop, which shows each pulse.</summary>
public sealed class HapticsDevice
{
    /// <summary>Pulses kept in <see cref="Log"/>; older ones drop out (the counts keep growing).</summary>
    public const int LogCapacity = 256;

    private readonly Engine engine;
    private readonly HapticPulse[] log = new HapticPulse[LogCapacity];
    private readonly int[] counts = new int[5];
    private int next;
    private int logged;

    internal HapticsDevice(Engine engine) => this.engine = engine;

    /// <summary>Raised for every pulse (the desktop shows a short visible pulse).</summary>
    public event Action<HapticPulse>? Pulsed;

    /// <summary>Turns pulses off; they are still logged and counted.</summary>
    public bool Muted { get; set; }

    /// <summary>Pulses ever played.</summary>
    public int TotalCount { get; private set; }

    /// <summary>The latest pulses, oldest first (at most <see cref="LogCapacity"/>).</summary>
    public int LogCount => logged;

    public HapticPulse GetLogEntry(int index)
    {
        if ((uint)index >= (uint)logged) throw new ArgumentOutOfRangeException(nameof(index));
        int start = logged < LogCapacity ? 0 : next;
        return log[(start + index) % LogCapacity];
    }

    /// <summary>The most recent pulse, if any.</summary>
    public HapticPulse? Last => logged == 0 ? null : log[(next + LogCapacity - 1) % LogCapacity];

    public int CountOf(HapticPattern pattern) => counts[(int)pattern];

    public void Play(HapticPattern pattern)
    {
        if ((uint)pattern >= (uint)counts.Length) throw new ArgumentOutOfRangeException(nameof(pattern), $"no haptic pattern {pattern}");
        var pulse = new HapticPulse(pattern, engine.Time.RealTime, engine.Time.FrameCount);
        log[next] = pulse;
        next = (next + 1) % LogCapacity;
        if (logged < LogCapacity) logged++;
        counts[(int)pattern]++;
        TotalCount++;
        if (!Muted) Pulsed?.Invoke(pulse);
    }

    public void ClearLog()
    {
        next = 0;
        logged = 0;
    }
}
