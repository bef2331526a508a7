using System.Numerics;

namespace Zeltor.Platform;

/// <summary>
/// Handle to a running tween, delayed call or sequence. It goes stale when the tween is killed (and the pooled tween is
/// reused), after which every call on it does nothing and every query reads as inactive. The default handle is stale.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    Tween ITweenHandle.AsTween => this;

    /// <summary>The tween behind this handle, or null once it was killed.</summary>
    internal TweenCore? Live => core != null && core.Alive && core.Version == version ? core : null;

    /// <summary>The tween if it is live and not nested in a sequence (nested tweens are driven by their sequence).</summary>
    internal TweenCore? Controllable => Live is { Parent: null } c ? c : null;

    /// <summary>True until the tween is killed (a completed tween kept alive by <c>SetAutoKill(false)</c> stays active).</summary>
    public bool IsActive => Live != null;

    /// <summary>True while it plays (its delay included); false when paused, complete or killed.</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    public bool IsComplete => Live?.IsComplete ?? false;

    /// <summary>True once it started (after its delay).</summary>
    public bool HasStarted => Live?.HasStarted ?? false;

    /// <summary>True when it sits inside a sequence.</summary>
    public bool IsNested => Live?.Parent != null;

    /// <summary>Seconds of one loop (for speed-based tweens, known once it started).</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds of all loops; infinity for infinite loops.</summary>
    public float FullDuration => Live?.FullDuration ?? 0f;

    /// <summary>Seconds played so far, loops included, delay excluded.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    public float Delay => Live?.Delay ?? 0f;

    public int Loops => Live?.Loops ?? 0;

    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    public object? Target => Live?.Target;

    /// <summary>Share played: of the current loop, or of all loops with <paramref name="includeLoops"/>; 1 once complete.</summary>
    public float ElapsedShare(bool includeLoops = false) => Live?.ElapsedShare(includeLoops) ?? 0f;

    /// <summary>The point at a share of a path tween's length, in the path's space; the path is laid out from the target's position on first use.</summary>
    public Vector3 PathPointAt(float share)
    {
        var c = Live;
        if (c?.Path == null) return Vector3.Zero;
        if (!c.StartupDone) c.Path.Build(c.Property == TweenProperty.Path ? c.Transform!.Position : c.Transform!.LocalPosition);
        return c.Path.PointAt(Math.Clamp(share, 0f, 1f));
    }

    /// <summary>Length of a path tween's path (0 before it started).</summary>
    public float PathLength => Live?.Path?.Length ?? 0f;

    /// <summary>Something a routine can yield on: it waits until the tween completes or is killed.</summary>
    public IWaitable WaitForCompletion() => new TweenCompletionWait(this);

    public bool Equals(Tween other) => core == other.core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    public override string ToString() => Live?.Describe() ?? "stale tween";

    private static TweenManager Manager => Engine.Require().Tweens;

    /// <summary>Ease of new tweens on the current engine (out-quad unless changed).</summary>
    public static Ease DefaultEase
    {
        get => Manager.DefaultEase;
        set => Manager.DefaultEase = value;
    }

    /// <summary>A new, empty sequence (linear, playing as soon as the frame's tweens run).</summary>
    public static Sequence Sequence() => new(Manager.Create(TweenKind.Sequence, TweenProperty.None, 0f));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, or of real time with <paramref name="ignoreTimeScale"/>.</summary>
    public static Tween DelayedCall(float delay, Action action, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var c = Manager.Create(TweenKind.Callback, TweenProperty.None, delay);
        c.OnComplete = action;
        c.IgnoreTimeScale = ignoreTimeScale;
        return new Tween(c);
    }

    /// <summary>Tweens a float through a getter and setter; the start is read when the tween starts.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Virtual(TweenProperty.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>Tweens an integer (rounded to the nearest) through a getter and setter.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Virtual(TweenProperty.Int, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Virtual(TweenProperty.Vector2, getter, setter, new Vector4(end.X, end.Y, 0f, 0f), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Virtual(TweenProperty.Vector3, getter, setter, new Vector4(end, 0f), duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Virtual(TweenProperty.Color, getter, setter, end.ToVector4(), duration);

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing every value to <paramref name="onValue"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue) =>
        Fixed(TweenProperty.Float, onValue, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) =>
        Fixed(TweenProperty.Vector3, onValue, new Vector4(from, 0f), new Vector4(to, 0f), duration);

    public static Tween Value(Color from, Color to, float duration, Action<Color> onValue) =>
        Fixed(TweenProperty.Color, onValue, from.ToVector4(), to.ToVector4(), duration);

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/> (transform tweens target their transform); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>Completes the tweens of <paramref name="target"/>; returns how many.</summary>
    public static int Complete(object target) => Manager.Complete(target);

    public static int Pause(object target) => Manager.Pause(target);

    public static int Play(object target) => Manager.Play(target);

    public static bool IsTweening(object target, bool playingOnly = false) => Manager.IsTweening(target, playingOnly);

    /// <summary>Advances the tweens set to <see cref="UpdateType.Manual"/>.</summary>
    public static void ManualUpdate(float deltaTime, float unscaledDeltaTime) => Manager.ManualUpdate(deltaTime, unscaledDeltaTime);

    internal static TweenCore Create(TweenProperty property, float duration) => Manager.Create(TweenKind.Tweener, property, duration);

    private static Tween Virtual(TweenProperty property, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Create(property, duration);
        c.Getter = getter;
        c.Setter = setter;
        c.EndValue = end;
        return new Tween(c);
    }

    private static Tween Fixed(TweenProperty property, Delegate setter, Vector4 from, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var c = Create(property, duration);
        c.Setter = setter;
        c.StartValue = from;
        c.EndValue = to;
        c.FixedStart = true;
        return new Tween(c);
    }
}
