namespace Zeltor.Platform;

/// <summary>The sequence side of a tween: nested tweens placed at times, played in order of their start.</summary>
internal sealed partial class TweenCore
{
    private List<TweenCore>? children;

    /// <summary>The sequence time of the last render; −1 before the first, so children at time 0 start.</summary>
    private float sequenceTime = -1f;

    /// <summary>Where the last appended, inserted or joined item went (a join starts there too).</summary>
    private float lastInsertTime;

    public int ChildCount => children?.Count ?? 0;

    private void ResetSequence()
    {
        if (children != null) Manager.ReturnChildList(children);
        children = null;
        sequenceTime = -1f;
        lastInsertTime = 0f;
    }

    /// <summary>Places a fresh tween at <paramref name="at"/> seconds of this sequence (its own delay moves it later).</summary>
    public void AddChild(TweenCore child, float at)
    {
        if (startupDone) throw new InvalidOperationException($"{Describe()} has already started; add to a sequence before it plays");
        if (child == this) throw new InvalidOperationException($"{Describe()} cannot contain itself");
        if (child.Parent != null) throw new InvalidOperationException($"{child.Describe()} is already in a sequence");
        if (child.startupDone || child.started) throw new InvalidOperationException($"{child.Describe()} has already started; only fresh tweens go into a sequence");
        for (var p = Parent; p != null; p = p.Parent)
            if (p == child) throw new InvalidOperationException($"{child.Describe()} contains {Describe()}");
        if (child.Loops < 0)
        {
            Log.Warning($"{child.Describe()}: infinite loops cannot be nested; it plays once");
            child.Loops = 1;
        }
        if (child.SpeedBased)
        {
            Log.Warning($"{child.Describe()}: speed-based tweens cannot be nested; its speed is used as its duration");
            child.SpeedBased = false;
        }
        at = MathF.Max(0f, at);
        child.Parent = this;
        child.SequenceStart = at + child.Delay;
        child.Delay = 0f;
        child.delayElapsed = 0f;
        child.playing = true;
        Manager.ChildAdopted();
        var list = children ??= Manager.RentChildList();
        int index = list.Count;
        while (index > 0 && list[index - 1].SequenceStart > child.SequenceStart) index--;
        list.Insert(index, child);
        lastInsertTime = at;
        float end = child.SequenceStart + child.FullDuration;
        if (end > Duration) Duration = end;
    }

    public void Append(TweenCore child) => AddChild(child, Duration);

    public void Join(TweenCore child) => AddChild(child, lastInsertTime);

    public void AppendInterval(float seconds)
    {
        if (startupDone) throw new InvalidOperationException($"{Describe()} has already started; add to a sequence before it plays");
        lastInsertTime = Duration;
        if (float.IsFinite(seconds) && seconds > 0f) Duration += seconds;
    }

    /// <summary>Moves the children to sequence time <paramref name="t"/>: forward in start order with callbacks, backward in reverse without.</summary>
    private void RenderChildren(float t, bool callbacks)
    {
        var list = children;
        if (list == null) return;
        int e = epoch;
        if (t >= sequenceTime)
        {
            sequenceTime = t;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.SequenceStart > t) break;
                float local = MathF.Min(t - c.SequenceStart, c.FullDuration);
                if (!callbacks) c.Seek(local);
                else if (!c.complete) c.AdvanceChild(local);
                if (epoch != e) return;
            }
        }
        else
        {
            sequenceTime = t;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var c = list[i];
                if (c.SequenceStart > t) c.ResetToStart(fresh: false);
                else c.Seek(MathF.Min(t - c.SequenceStart, c.FullDuration));
            }
        }
    }

    /// <summary>Plays a nested tween forward to <paramref name="local"/> seconds of its own time.</summary>
    private void AdvanceChild(float local)
    {
        int e = epoch;
        if (!Begin(e)) return;
        MoveForward(local, e, finishNow: false);
    }

    private void ResetChildren(bool fresh)
    {
        sequenceTime = -1f;
        var list = children;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--) list[i].ResetToStart(fresh);
    }

    private void KillChildren()
    {
        var list = children;
        if (list == null) return;
        // A child's kill callback may recycle an earlier sibling into a new tween: only cores still ours are killed.
        for (int i = 0; i < list.Count; i++)
            if (list[i].Alive && list[i].Parent == this) list[i].KillNow();
    }
}
