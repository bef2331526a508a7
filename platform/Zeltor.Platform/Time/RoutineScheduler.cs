using System.Collections;

namespace Zeltor.Platform;

/// <summary>Steps the routines of all behaviours: in the routine phase of each frame, and after each physics step for those waiting on it.</summary>
internal sealed class RoutineScheduler
{
    private readonly GameClock clock;
    private List<Routine> running = new();
    private List<Routine> next = new();

    public RoutineScheduler(GameClock clock) => this.clock = clock;

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { StartedFrame = clock.FrameCount };
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"routine not started: {owner} is inactive or destroyed");
            r.Stop();
            return r;
        }
        if (r.Advance(clock)) running.Add(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAllOn(SceneObject o)
    {
        if (running.Count == 0) return;
        foreach (var r in running)
            if (r.Owner.OwnerOrNull == o) r.Stop();
    }

    public void StopAllOn(List<SceneObject> objects)
    {
        if (running.Count == 0) return;
        foreach (var o in objects) StopAllOn(o);
    }

    /// <summary>The routine phase: routines whose wait is over run to their next wait.</summary>
    public void RunFrame() => Step(fixedStep: false);

    /// <summary>After a physics step: routines waiting for the step resume.</summary>
    public void RunAfterFixedStep() => Step(fixedStep: true);

    private void Step(bool fixedStep)
    {
        if (running.Count == 0) return;
        next.Clear();
        // Routines started while stepping are appended to 'running' and checked from the next pass.
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Owner.IsDestroyed) r.Stop();
            if (!r.IsRunning) continue;
            bool due;
            if (fixedStep) due = r.Kind == WaitKind.FixedStep;
            else if (r.Kind == WaitKind.FixedStep) due = false;
            else if (r.Kind == WaitKind.NextFrame && r.StartedFrame == clock.FrameCount) due = false;
            else
            {
                try
                {
                    due = r.Ready(clock);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"routine wait on {r.Owner}");
                    r.Stop();
                    continue;
                }
            }
            if (due)
            {
                r.StartedFrame = -1;
                if (!r.Advance(clock)) continue;
                if (r.Kind == WaitKind.NextFrame) r.StartedFrame = clock.FrameCount;
            }
            next.Add(r);
        }
        (running, next) = (next, running);
        next.Clear();
    }
}
