namespace Zeltor.Platform;

/// <summary>
/// A pooled tween: its settings, play state and the time machine shared by tweens, delayed calls and sequences.
/// Game code holds it through a <see cref="Tween"/> or <see cref="Sequence"/> handle, which goes stale when it is killed.
/// </summary>
internal sealed partial class TweenCore
{
    // A loop shorter than a frame could otherwise spin an update for a very long time.
    private const int MaxLoopsPerUpdate = 1000;

    public readonly TweenManager Manager;

    public TweenCore(TweenManager manager) => Manager = manager;

    /// <summary>Grows on every kill, so handles taken before it no longer match.</summary>
    public int Version = 1;

    /// <summary>Grows on kill, reuse and every outside jump in time, so an update interrupted by a callback knows to stop.</summary>
    private int epoch;

    public int Id;
    public bool Alive;

    /// <summary>True while the core sits in the manager's list (it is recycled only once it leaves it).</summary>
    public bool Listed;

    public TweenKind Kind;
    public TweenProperty Property;
    public TweenCore? Parent;

    /// <summary>Where this nested tween starts in its sequence's time (its own delay included).</summary>
    public float SequenceStart;

    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public float Overshoot = float.NaN;
    public float Period;
    public EaseCurve? Curve;
    public Func<float, float>? EaseFunction;
    public UpdateType UpdateType;
    public bool IgnoreTimeScale;
    public bool AutoKill = true;
    public bool Recyclable = true;
    public bool Relative;
    public bool SpeedBased;
    public object? Target;
    public EngineObject? Owner;

    public Action? OnStart, OnPlay, OnUpdate, OnStepComplete, OnComplete, OnKill, OnPause;
    public Action<int>? OnWaypoint;

    private float delayElapsed;
    private float elapsed;
    private int completedLoops;
    private bool startupDone;
    private bool started;
    private bool playing;
    private bool complete;
    private bool playPending;

    public bool IsPlaying => playing && !complete;

    public bool IsComplete => complete;

    public bool HasStarted => started;

    public bool StartupDone => startupDone;

    public int CompletedLoops => completedLoops;

    public float Elapsed => elapsed;

    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    private float PositionInLoop => Math.Clamp(elapsed - completedLoops * Duration, 0f, Duration);

    public void Init(TweenKind kind, TweenProperty property, float duration, int id)
    {
        if (!float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween needs a finite duration in seconds");
        epoch++;
        Kind = kind;
        Property = property;
        Duration = MathF.Max(0f, duration);
        Id = id;
        Alive = true;
        Ease = kind == TweenKind.Sequence ? Ease.Linear : Manager.DefaultEase;
        AutoKill = Manager.DefaultAutoKill;
        Recyclable = Manager.DefaultRecyclable;
        playing = true;
        playPending = true;
    }

    /// <summary>Clears everything for the pool; the version and epoch keep growing so old handles and stacks stay stale.</summary>
    public void Reset()
    {
        epoch++;
        Alive = false;
        Parent = null;
        SequenceStart = 0f;
        Duration = Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Overshoot = float.NaN;
        Period = 0f;
        Curve = null;
        EaseFunction = null;
        UpdateType = UpdateType.Normal;
        IgnoreTimeScale = Relative = SpeedBased = false;
        Target = null;
        Owner = null;
        OnStart = OnPlay = OnUpdate = OnStepComplete = OnComplete = OnKill = OnPause = null;
        OnWaypoint = null;
        delayElapsed = elapsed = 0f;
        completedLoops = 0;
        startupDone = started = playing = complete = playPending = false;
        ResetValues();
        ResetSequence();
    }

    public void SetLoops(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    public void SetDelay(float delay) => Delay = float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f;

    public float ElapsedShare(bool includeLoops)
    {
        if (complete) return 1f;
        if (includeLoops && Loops > 0)
        {
            float full = FullDuration;
            return full > 0f ? elapsed / full : 0f;
        }
        return Duration > 0f ? PositionInLoop / Duration : 0f;
    }

    /// <summary>Moves a root tween by <paramref name="dt"/> seconds of its clock.</summary>
    public void Advance(float dt)
    {
        if (!playing || complete) return;
        if (delayElapsed < Delay)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay) return;
            dt = delayElapsed - Delay;
            delayElapsed = Delay;
        }
        int e = epoch;
        if (!Begin(e)) return;
        MoveForward(elapsed + dt, e, finishNow: false);
    }

    public void Play()
    {
        if (Parent != null || playing || complete) return;
        playing = true;
        playPending = true;
    }

    public void Pause()
    {
        if (Parent != null || !playing || complete) return;
        playing = false;
        Fire(OnPause);
    }

    /// <summary>Jumps to the end with every callback on the way (a nested delayed call fires); infinite loops end after the current one.</summary>
    public void Complete()
    {
        if (Parent != null || complete || !Alive) return;
        int e = ++epoch;
        delayElapsed = Delay;
        if (!startupDone) Startup();
        if (!started)
        {
            started = true;
            Fire(OnStart);
            if (epoch != e) return;
        }
        playPending = false;
        float to = Loops < 0 ? (completedLoops + 1) * Duration : FullDuration;
        MoveForward(to, e, finishNow: true);
    }

    public void Kill(bool completeFirst)
    {
        if (!Alive) return;
        if (completeFirst && !complete && Parent == null) Complete();
        if (Alive) KillNow();
    }

    /// <summary>Back to the start, paused; start callbacks fire again on the next play.</summary>
    public void Rewind(bool includeDelay)
    {
        if (Parent != null || !Alive) return;
        epoch++;
        ResetToStart(fresh: true);
        playing = false;
        delayElapsed = includeDelay ? 0f : Delay;
    }

    public void Restart(bool includeDelay)
    {
        if (Parent != null || !Alive) return;
        Rewind(includeDelay);
        Play();
    }

    /// <summary>Jumps to <paramref name="time"/> seconds (loops included, delay skipped) without callbacks.</summary>
    public void Goto(float time, bool andPlay)
    {
        if (Parent != null || !Alive) return;
        epoch++;
        delayElapsed = Delay;
        Seek(float.IsFinite(time) ? time : 0f);
        playing = andPlay && !complete;
        if (playing) playPending = true;
    }

    public string Describe()
    {
        object? about = Target ?? Owner ?? (object?)Transform;
        return $"tween #{Id} ({Kind} {Property}) on {about?.ToString() ?? "no target"}";
    }

    private void KillNow()
    {
        Alive = false;
        epoch++;
        Fire(OnKill);
        Version++;
        KillChildren();
        Manager.Release(this);
    }

    /// <summary>Runs the start-up (start values captured now), then the start and play callbacks; false when a callback stopped it.</summary>
    private bool Begin(int e)
    {
        if (!startupDone) Startup();
        if (!started)
        {
            started = true;
            Fire(OnStart);
            if (epoch != e) return false;
        }
        if (playPending)
        {
            playPending = false;
            Fire(OnPlay);
            if (epoch != e) return false;
        }
        return playing && !complete;
    }

    private void Startup()
    {
        startupDone = true;
        if (Kind == TweenKind.Tweener) StartupValues();
    }

    /// <summary>Plays forward to <paramref name="to"/> seconds, firing each loop's step-complete on the way and the completion at the end.</summary>
    private void MoveForward(float to, int e, bool finishNow)
    {
        if (Duration <= 0f)
        {
            int last = Loops > 1 ? Loops - 1 : 0;
            completedLoops = last;
            Render(last, 1f, true);
            if (epoch != e) return;
            Fire(OnUpdate);
            if (epoch != e) return;
            Finish(e);
            return;
        }
        float full = FullDuration;
        if (to > full) to = full;
        int lastLoop = Loops < 0 ? (finishNow ? completedLoops : int.MaxValue) : Loops - 1;
        int crossings = 0;
        while (completedLoops < lastLoop)
        {
            float loopEnd = (completedLoops + 1) * Duration;
            if (to < loopEnd) break;
            if (++crossings > MaxLoopsPerUpdate)
            {
                completedLoops = Math.Min(lastLoop, (int)(to / Duration));
                BeginLoop();
                break;
            }
            elapsed = loopEnd;
            Render(completedLoops, 1f, true);
            if (epoch != e) return;
            Fire(OnStepComplete);
            if (epoch != e) return;
            completedLoops++;
            BeginLoop();
        }
        elapsed = to;
        Render(completedLoops, PositionInLoop / Duration, true);
        if (epoch != e) return;
        Fire(OnUpdate);
        if (epoch != e) return;
        if (finishNow || to >= full) Finish(e);
    }

    private void Finish(int e)
    {
        completedLoops = Loops < 0 ? completedLoops + 1 : Loops;
        complete = true;
        Fire(OnStepComplete);
        if (epoch != e) return;
        Fire(OnComplete);
        if (epoch != e || !complete || Parent != null) return;
        if (AutoKill)
        {
            KillNow();
        }
        else if (playing)
        {
            playing = false;
            Fire(OnPause);
        }
    }

    private void BeginLoop()
    {
        if (LoopType == LoopType.Yoyo) return;
        if (Kind == TweenKind.Sequence) ResetChildren(fresh: false);
        if (Path != null && LoopType == LoopType.Restart) Path.LastShare = -1f;
    }

    /// <summary>Draws the tween at a share of one loop; yoyo loops run backwards on odd loops.</summary>
    private void Render(int loopIndex, float share, bool callbacks)
    {
        if (Kind == TweenKind.Callback) return;
        if (share > 1f) share = 1f;
        else if (share < 0f) share = 0f;
        if (LoopType == LoopType.Yoyo && (loopIndex & 1) == 1) share = 1f - share;
        float eased = EvaluateEase(share);
        if (Kind == TweenKind.Sequence) RenderChildren(eased * Duration, callbacks);
        else if (Kind == TweenKind.Tweener) Apply(eased, LoopType == LoopType.Incremental ? loopIndex : 0, callbacks);
    }

    private float EvaluateEase(float share)
    {
        if (Curve != null) return Curve.Evaluate(share);
        if (EaseFunction != null) return EaseFunction(share);
        return Eases.Evaluate(Ease, share, Overshoot, Period);
    }

    /// <summary>Places the tween at <paramref name="to"/> seconds without callbacks, in either direction.</summary>
    private void Seek(float to)
    {
        if (!startupDone) Startup();
        float full = FullDuration;
        to = Math.Clamp(to, 0f, full);
        if (Duration <= 0f)
        {
            completedLoops = Loops > 1 ? Loops - 1 : 0;
            elapsed = 0f;
            Render(completedLoops, 1f, false);
            complete = Loops > 0;
            if (complete) completedLoops = Loops;
            return;
        }
        int loop = (int)(to / Duration);
        if (Loops > 0 && loop > Loops - 1) loop = Loops - 1;
        elapsed = to;
        completedLoops = loop;
        Render(loop, PositionInLoop / Duration, false);
        complete = Loops > 0 && to >= full;
        if (complete) completedLoops = Loops;
        if (Path != null && to <= 0f) Path.LastShare = -1f;
    }

    /// <summary>Puts the tween back at its start without callbacks; <paramref name="fresh"/> also forgets that it started.</summary>
    private void ResetToStart(bool fresh)
    {
        if (Kind == TweenKind.Sequence) ResetChildren(fresh);
        else if (startupDone) Render(0, 0f, false);
        elapsed = 0f;
        completedLoops = 0;
        complete = false;
        if (Path != null) Path.LastShare = -1f;
        if (!fresh) return;
        started = false;
        playPending = true;
    }

    private void Fire(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, Describe());
        }
    }

    private void Fire(Action<int>? callback, int index)
    {
        if (callback == null) return;
        try
        {
            callback(index);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, Describe());
        }
    }
}
