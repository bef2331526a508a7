namespace Zeltor.Platform;

/// <summary>Fluent settings and callbacks for tween and sequence handles; each returns the handle and does nothing on a stale one.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T h, Ease ease) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c)
        {
            c.Ease = ease;
            c.Overshoot = float.NaN;
            c.Period = 0f;
            c.Curve = null;
            c.EaseFunction = null;
        }
        return h;
    }

    /// <summary>A back ease with its overshoot, or an elastic ease with its amplitude.</summary>
    public static T SetEase<T>(this T h, Ease ease, float overshoot) where T : struct, ITweenHandle
    {
        h.SetEase(ease);
        if (h.AsTween.Live is { } c) c.Overshoot = overshoot;
        return h;
    }

    /// <summary>An elastic ease with its amplitude and period.</summary>
    public static T SetEase<T>(this T h, Ease ease, float amplitude, float period) where T : struct, ITweenHandle
    {
        h.SetEase(ease, amplitude);
        if (h.AsTween.Live is { } c) c.Period = period;
        return h;
    }

    /// <summary>A custom ease: the curve's value at each share of the duration.</summary>
    public static T SetEase<T>(this T h, EaseCurve curve) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (h.AsTween.Live is { } c)
        {
            c.Curve = curve;
            c.EaseFunction = null;
        }
        return h;
    }

    /// <summary>A custom ease: progress 0..1 in, eased progress out.</summary>
    public static T SetEase<T>(this T h, Func<float, float> ease) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(ease);
        if (h.AsTween.Live is { } c)
        {
            c.EaseFunction = ease;
            c.Curve = null;
        }
        return h;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1 = forever) the given way.</summary>
    public static T SetLoops<T>(this T h, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (Settable(h, "loops") is { } c) c.SetLoops(loops, type);
        return h;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (inside a sequence: set it before adding the tween).</summary>
    public static T SetDelay<T>(this T h, float seconds) where T : struct, ITweenHandle
    {
        if (Settable(h, "delay") is { } c) c.SetDelay(seconds);
        return h;
    }

    /// <summary>Treats the end value as an offset from the start value read when the tween starts.</summary>
    public static T SetRelative<T>(this T h, bool relative = true) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { StartupDone: false } c) c.Relative = relative;
        return h;
    }

    /// <summary>Runs backwards: the target jumps to the end value now (or to now + end when relative) and tweens back to where it is.</summary>
    public static T From<T>(this T h, bool relative = false) where T : struct, ITweenHandle
    {
        h.AsTween.Live?.MakeFrom(relative);
        return h;
    }

    /// <summary>Reads the duration as a speed in units (or degrees) per second; the duration follows from the distance at the start.</summary>
    public static T SetSpeedBased<T>(this T h, bool speedBased = true) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { StartupDone: false } c) c.SpeedBased = speedBased;
        return h;
    }

    public static T SetUpdate<T>(this T h, UpdateType type) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) c.UpdateType = type;
        return h;
    }

    /// <summary>With true the tween runs on real time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T h, bool ignoreTimeScale) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) c.IgnoreTimeScale = ignoreTimeScale;
        return h;
    }

    public static T SetUpdate<T>(this T h, UpdateType type, bool ignoreTimeScale) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c)
        {
            c.UpdateType = type;
            c.IgnoreTimeScale = ignoreTimeScale;
        }
        return h;
    }

    /// <summary>With false the tween stays alive (paused) when complete, so it can be rewound, restarted or sent somewhere in time.</summary>
    public static T SetAutoKill<T>(this T h, bool autoKill = true) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) c.AutoKill = autoKill;
        return h;
    }

    /// <summary>With false the tween is left to the garbage collector when killed instead of going back to the pool.</summary>
    public static T SetRecyclable<T>(this T h, bool recyclable = true) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) c.Recyclable = recyclable;
        return h;
    }

    /// <summary>The object <see cref="Tween.Kill(object, bool)"/> and the other by-target calls find this tween by.</summary>
    public static T SetTarget<T>(this T h, object? target) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) c.Target = target;
        return h;
    }

    /// <summary>Kills the tween when <paramref name="owner"/> is destroyed (transform tweens are owned by their transform already).</summary>
    public static T SetOwner<T>(this T h, EngineObject? owner) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) c.Owner = owner;
        return h;
    }

    /// <summary>Makes a path tween face the point <paramref name="lookAhead"/> (a share of the path) further along.</summary>
    public static T SetLookAhead<T>(this T h, float lookAhead, PathMode mode = PathMode.Full3D) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { Path: not null } c)
        {
            c.LookAhead = Math.Clamp(lookAhead, 0.0001f, 1f);
            c.PathMode = mode;
        }
        return h;
    }

    public static T OnStart<T>(this T h, Action? action) where T : struct, ITweenHandle => Set(h, TweenEvent.Start, action);

    public static T OnPlay<T>(this T h, Action? action) where T : struct, ITweenHandle => Set(h, TweenEvent.Play, action);

    public static T OnUpdate<T>(this T h, Action? action) where T : struct, ITweenHandle => Set(h, TweenEvent.Update, action);

    public static T OnStepComplete<T>(this T h, Action? action) where T : struct, ITweenHandle => Set(h, TweenEvent.StepComplete, action);

    public static T OnComplete<T>(this T h, Action? action) where T : struct, ITweenHandle => Set(h, TweenEvent.Complete, action);

    public static T OnKill<T>(this T h, Action? action) where T : struct, ITweenHandle => Set(h, TweenEvent.Kill, action);

    public static T OnPause<T>(this T h, Action? action) where T : struct, ITweenHandle => Set(h, TweenEvent.Pause, action);

    /// <summary>Called with the waypoint index each time a path tween reaches a waypoint (its start is waypoint 0).</summary>
    public static T OnWaypoint<T>(this T h, Action<int>? action) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) c.OnWaypoint = action;
        return h;
    }

    /// <summary>Adds a callback after those already set (the On... methods replace them).</summary>
    public static T AddCallback<T>(this T h, TweenEvent when, Action action) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(action);
        if (h.AsTween.Live is { } c) Slot(c, when) += action;
        return h;
    }

    /// <summary>Removes a callback added before (safe to call from inside it).</summary>
    public static T RemoveCallback<T>(this T h, TweenEvent when, Action action) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) Slot(c, when) -= action;
        return h;
    }

    private static T Set<T>(T h, TweenEvent when, Action? action) where T : struct, ITweenHandle
    {
        if (h.AsTween.Live is { } c) Slot(c, when) = action;
        return h;
    }

    private static ref Action? Slot(TweenCore c, TweenEvent when)
    {
        switch (when)
        {
            case TweenEvent.Start: return ref c.OnStart;
            case TweenEvent.Play: return ref c.OnPlay;
            case TweenEvent.Update: return ref c.OnUpdate;
            case TweenEvent.StepComplete: return ref c.OnStepComplete;
            case TweenEvent.Complete: return ref c.OnComplete;
            case TweenEvent.Kill: return ref c.OnKill;
            case TweenEvent.Pause: return ref c.OnPause;
            default: throw new ArgumentOutOfRangeException(nameof(when), when, "unknown tween event");
        }
    }

    private static TweenCore? Settable<T>(T h, string what) where T : struct, ITweenHandle
    {
        var c = h.AsTween.Live;
        if (c?.Parent == null) return c;
        Log.Warning($"{c.Describe()}: {what} cannot change once the tween is in a sequence; set it before adding");
        return null;
    }
}
