namespace Zeltor.Platform;

/// <summary>Runs the engine's tweens, sequences and delayed calls on the frame, the physics step or manual updates, and pools them.</summary>
public sealed class TweenManager
{
    private readonly Engine engine;
    private readonly List<TweenCore> active = new(256);
    private readonly Stack<TweenCore> pool = new();

    // Path tables and child lists are pooled apart from the cores, so a warm pool serves any mix of tweens.
    private readonly Stack<TweenPath> pathPool = new();
    private readonly Stack<List<TweenCore>> childListPool = new();
    private int passDepth;
    private bool needsCompaction;
    private int nextId;

    internal TweenManager(Engine engine) => this.engine = engine;

    /// <summary>Ease of new tweens (sequences always start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether new tweens are killed when they complete.</summary>
    public bool DefaultAutoKill { get; set; } = true;

    /// <summary>Whether killed tweens go back to the pool for reuse.</summary>
    public bool DefaultRecyclable { get; set; } = true;

    /// <summary>Live tweens, sequences and delayed calls at the top level (nested ones are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var c in active)
                if (c.Alive && c.Parent == null) n++;
            return n;
        }
    }

    /// <summary>Killed tweens waiting for reuse.</summary>
    public int PooledCount => pool.Count;

    /// <summary>Advances the tweens set to manual updating: game-time ones by <paramref name="deltaTime"/>, real-time ones by <paramref name="unscaledDeltaTime"/>.</summary>
    public void ManualUpdate(float deltaTime, float unscaledDeltaTime) => Run(UpdateType.Manual, deltaTime, unscaledDeltaTime);

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForTarget(target, TargetAction.Kill, complete);

    /// <summary>Kills every tween; with <paramref name="complete"/> each one jumps to its end first.</summary>
    public int KillAll(bool complete = false) => ForTarget(null, TargetAction.Kill, complete);

    /// <summary>Completes every top-level tween of <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target) => ForTarget(target, TargetAction.Complete, false);

    /// <summary>Pauses every playing top-level tween of <paramref name="target"/>; returns how many.</summary>
    public int Pause(object target) => ForTarget(target, TargetAction.Pause, false);

    /// <summary>Plays every paused, unfinished top-level tween of <paramref name="target"/>; returns how many.</summary>
    public int Play(object target) => ForTarget(target, TargetAction.Play, false);

    /// <summary>True when a live top-level tween has this target (with <paramref name="playingOnly"/>, one that is playing).</summary>
    public bool IsTweening(object target, bool playingOnly = false)
    {
        foreach (var c in active)
            if (IsTopLevelOf(c, target) && (!playingOnly || c.IsPlaying)) return true;
        return false;
    }

    internal void Update(float scaledDelta, float realDelta) => Run(UpdateType.Normal, scaledDelta, realDelta);

    internal void FixedUpdate(float dt)
    {
        float scale = engine.Time.TimeScale;
        Run(UpdateType.Fixed, dt, scale > 0f ? dt / scale : dt);
    }

    internal TweenCore Create(TweenKind kind, TweenProperty property, float duration)
    {
        if (pool.Count == 0 && needsCompaction && passDepth == 0) Compact();
        var c = pool.Count > 0 ? pool.Pop() : new TweenCore(this);
        c.Init(kind, property, duration, ++nextId);
        c.Listed = true;
        active.Add(c);
        return c;
    }

    /// <summary>A killed core: recycled now, or once it leaves the list if it is still in it.</summary>
    internal void Release(TweenCore c)
    {
        if (c.Listed) needsCompaction = true;
        else Recycle(c);
    }

    /// <summary>A tween moved into a sequence; the sequence drives it from now on.</summary>
    internal void ChildAdopted() => needsCompaction = true;

    private static bool IsTopLevelOf(TweenCore c, object target) => c.Alive && c.Parent == null && ReferenceEquals(c.Target, target);

    private enum TargetAction { Kill, Complete, Pause, Play }

    /// <summary>Applies an action to the top-level tweens of a target (all of them for null), as a pass so callbacks cannot reorder the list under it.</summary>
    private int ForTarget(object? target, TargetAction action, bool complete)
    {
        int n = 0;
        int count = active.Count;
        passDepth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = active[i];
                if (!c.Alive || c.Parent != null || (target != null && !ReferenceEquals(c.Target, target))) continue;
                switch (action)
                {
                    case TargetAction.Kill:
                        c.Kill(complete);
                        break;
                    case TargetAction.Complete when !c.IsComplete:
                        c.Complete();
                        break;
                    case TargetAction.Pause when c.IsPlaying:
                        c.Pause();
                        break;
                    case TargetAction.Play when !c.IsPlaying && !c.IsComplete:
                        c.Play();
                        break;
                    default:
                        continue;
                }
                n++;
            }
        }
        finally
        {
            passDepth--;
        }
        if (passDepth == 0 && needsCompaction) Compact();
        return n;
    }

    private void Run(UpdateType type, float dt, float realDt)
    {
        int count = active.Count;
        if (count == 0) return;
        passDepth++;
        try
        {
            // Tweens created by callbacks during this pass wait for the next one.
            for (int i = 0; i < count; i++)
            {
                var c = active[i];
                if (!c.Alive || c.Parent != null || c.UpdateType != type) continue;
                if (c.Owner is { IsDestroyed: true })
                {
                    c.Kill(false);
                    continue;
                }
                if (!c.IsPlaying) continue;
                try
                {
                    c.Advance(c.IgnoreTimeScale ? realDt : dt);
                }
                catch (Exception ex)
                {
                    // A failing getter, setter or ease would fail every frame: log it with its tween and drop that tween.
                    Log.Exception(ex, c.Describe());
                    c.Kill(false);
                }
            }
        }
        finally
        {
            passDepth--;
        }
        if (passDepth == 0 && needsCompaction) Compact();
    }

    /// <summary>Drops killed and nested cores from the list, keeping the order of the rest (later tweens win on a shared property).</summary>
    private void Compact()
    {
        needsCompaction = false;
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var c = active[read];
            if (c.Alive && c.Parent == null)
            {
                active[write++] = c;
                continue;
            }
            c.Listed = false;
            if (!c.Alive) Recycle(c);
        }
        active.RemoveRange(write, active.Count - write);
    }

    internal TweenPath RentPath() => pathPool.Count > 0 ? pathPool.Pop() : new TweenPath();

    internal void ReturnPath(TweenPath path)
    {
        path.LastShare = -1f;
        pathPool.Push(path);
    }

    internal List<TweenCore> RentChildList() => childListPool.Count > 0 ? childListPool.Pop() : new List<TweenCore>();

    internal void ReturnChildList(List<TweenCore> list)
    {
        list.Clear();
        childListPool.Push(list);
    }

    private void Recycle(TweenCore c)
    {
        bool keep = c.Recyclable;
        c.Reset();
        if (keep) pool.Push(c);
    }
}
