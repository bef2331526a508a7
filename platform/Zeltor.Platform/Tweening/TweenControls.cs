namespace Zeltor.Platform;

/// <summary>Play controls for tween and sequence handles; they do nothing on a stale handle or on a tween nested in a sequence.</summary>
public static class TweenControls
{
    /// <summary>Plays a paused tween; a completed one stays complete (rewind or restart it instead).</summary>
    public static T Play<T>(this T h) where T : struct, ITweenHandle
    {
        h.AsTween.Controllable?.Play();
        return h;
    }

    public static T Pause<T>(this T h) where T : struct, ITweenHandle
    {
        h.AsTween.Controllable?.Pause();
        return h;
    }

    public static T TogglePause<T>(this T h) where T : struct, ITweenHandle
    {
        if (h.AsTween.Controllable is { } c)
        {
            if (c.IsPlaying) c.Pause();
            else c.Play();
        }
        return h;
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and fires its completion.</summary>
    public static void Kill<T>(this T h, bool complete = false) where T : struct, ITweenHandle => h.AsTween.Controllable?.Kill(complete);

    /// <summary>Jumps to the end, firing the callbacks on the way (a nested delayed call fires now).</summary>
    public static void Complete<T>(this T h) where T : struct, ITweenHandle => h.AsTween.Controllable?.Complete();

    /// <summary>Back to the start and playing again.</summary>
    public static T Restart<T>(this T h, bool includeDelay = true) where T : struct, ITweenHandle
    {
        h.AsTween.Controllable?.Restart(includeDelay);
        return h;
    }

    /// <summary>Back to the start values, paused.</summary>
    public static T Rewind<T>(this T h, bool includeDelay = true) where T : struct, ITweenHandle
    {
        h.AsTween.Controllable?.Rewind(includeDelay);
        return h;
    }

    /// <summary>Jumps to <paramref name="time"/> seconds (loops included) without callbacks; paused unless <paramref name="andPlay"/>.</summary>
    public static T Goto<T>(this T h, float time, bool andPlay = false) where T : struct, ITweenHandle
    {
        h.AsTween.Controllable?.Goto(time, andPlay);
        return h;
    }
}
