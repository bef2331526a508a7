namespace Zeltor.Platform;

/// <summary>
/// Calls the outside services deliver later, run by the engine on its main thread after the frame's updates
/// (never on a thread of their own), once their real-time moment has come.
/// </summary>
public sealed class DeferredCalls : IFrameSystem
{
    private readonly List<(float At, int AfterFrame, Action Call)> pending = new();
    private readonly List<Action> due = new();
    private readonly GameClock clock;

    public DeferredCalls(GameClock clock) => this.clock = clock;

    public FramePhase Phase => FramePhase.AfterUpdate;

    public int PendingCount => pending.Count;

    /// <summary>Runs <paramref name="call"/> in the first frame at least <paramref name="delaySeconds"/> real seconds from now (the next frame at the earliest).</summary>
    public void After(float delaySeconds, Action call) => pending.Add((clock.RealTime + MathF.Max(0f, delaySeconds), clock.FrameCount, call));

    public void Run(Engine engine)
    {
        if (pending.Count == 0) return;
        float now = clock.RealTime;
        int frame = clock.FrameCount;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].At > now || pending[i].AfterFrame >= frame) continue;
            due.Add(pending[i].Call);
            pending.RemoveAt(i--);
        }
        foreach (var call in due)
        {
            try
            {
                call();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "deferred outside-service call");
            }
        }
        due.Clear();
    }
}
