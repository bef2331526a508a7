namespace Zeltor.Platform;

/// <summary>
/// Handle to a sequence: nested tweens, intervals and callbacks placed on one timeline. Build it before it first
/// plays (the frame's tween update after creation); killing it kills everything in it. Stale like <see cref="Tween"/>.
/// </summary>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>
{
    private readonly Tween handle;

    internal Sequence(TweenCore core) => handle = new Tween(core);

    public Tween AsTween => handle;

    public static implicit operator Tween(Sequence s) => s.handle;

    public bool IsActive => handle.IsActive;

    public bool IsPlaying => handle.IsPlaying;

    public bool IsComplete => handle.IsComplete;

    /// <summary>Seconds of one loop: the end of the latest item.</summary>
    public float Duration => handle.Duration;

    public float ElapsedShare(bool includeLoops = false) => handle.ElapsedShare(includeLoops);

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (Child(tween) is { } c) Core()?.Append(c);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start time of the item added last, so both play together.</summary>
    public Sequence Join(Tween tween)
    {
        if (Child(tween) is { } c) Core()?.Join(c);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds from the start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Child(tween) is { } c) Core()?.AddChild(c, time);
        return this;
    }

    /// <summary>Adds a wait of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Core()?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Adds a call at the end.</summary>
    public Sequence AppendCallback(Action action)
    {
        var s = Core();
        s?.Append(CallbackCore(s, action));
        return this;
    }

    /// <summary>Adds a call at the start time of the item added last.</summary>
    public Sequence JoinCallback(Action action)
    {
        var s = Core();
        s?.Join(CallbackCore(s, action));
        return this;
    }

    /// <summary>Adds a call at <paramref name="time"/> seconds from the start.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        var s = Core();
        s?.AddChild(CallbackCore(s, action), time);
        return this;
    }

    public bool Equals(Sequence other) => handle.Equals(other.handle);

    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);

    public override int GetHashCode() => handle.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);

    public override string ToString() => handle.ToString();

    private TweenCore? Core() => handle.Live;

    private TweenCore? Child(Tween tween)
    {
        if (Core() == null) return null;
        var c = tween.Live;
        if (c == null) Log.Warning($"{handle}: a killed tween cannot be added; it is skipped");
        return c;
    }

    private static TweenCore CallbackCore(TweenCore sequence, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var c = sequence.Manager.Create(TweenKind.Callback, TweenProperty.None, 0f);
        c.OnComplete = action;
        return c;
    }
}
