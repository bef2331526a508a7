/*
 * Keeps a list of delayed calls that Add fills, Cancel marks and Run fires against the scaled or
 * the real clock. Cancel only marks entries; they stay in the list until the sweep at the end of
 * Run, so positions hold while actions add or cancel calls. Count therefore includes marked
 * entries until that sweep, while IsPending skips them.
 */
namespace Zeltor.Platform;

/// <summary>Delayed and repeating calls of component operations, on game time or real time; cancelled with their owner.</summary>
internal sealed class TimedCalls
{
    private struct Entry
    {
        public Behaviour? Owner;
        public Action Action;
        public float At;
        public float Interval;
        public bool RealTime;
        public bool Cancelled;
    }

    private readonly GameClock clock;
    private readonly List<Entry> entries = new();

    public TimedCalls(GameClock clock) => this.clock = clock;

    public int Count => entries.Count;

    public void Add(Behaviour? owner, Action action, float delay, float interval, bool realTime)
    {
        float now = realTime ? clock.RealTime : clock.GameTime;
        entries.Add(new Entry { Owner = owner, Action = action, At = now + MathF.Max(0f, delay), Interval = interval, RealTime = realTime });
    }

    public void Cancel(Behaviour owner, Action? action)
    {
        // Entry is a struct, so the list indexer would hand out copies; the span marks the stored
        // entries in place.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (action == null || span[i].Action.Equals(action))) span[i].Cancelled = true;
    }

    public bool IsPending(Behaviour owner, Action? action)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (action == null || e.Action.Equals(action))) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they were made; repeating ones are rescheduled.</summary>
    public void Run()
    {
        // Calls added by an action land past this count and wait for the next Run, even with zero
        // delay.
        int n = entries.Count;
        for (int i = 0; i < n && i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || (e.Owner != null && e.Owner.IsDestroyed)) continue;
            float now = e.RealTime ? clock.RealTime : clock.GameTime;
            if (now < e.At) continue;
            if (e.Interval > 0f)
            {
                e.At += e.Interval;
                // Missed repeats are dropped, not caught up: due at 1 with interval 0.5, a run at
                // 1.2 sets 1.5, but one at 2.3 sets 2.8.
                if (e.At < now) e.At = now + e.Interval;
            }
            else
            {
                e.Cancelled = true;
            }
            // Stored before the action runs, because writing back afterwards would erase a Cancel
            // made inside it.
            entries[i] = e;
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"timed call on {e.Owner}");
            }
        }
        entries.RemoveAll(static e => e.Cancelled || (e.Owner != null && e.Owner.IsDestroyed));
    }
}
