namespace Zeltor.Platform;

/// <summary>A move from one state (or from any state) to another, on conditions and/or at an exit time, blended over a duration.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorGraphState? from, AnimatorGraphState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state; null for a transition from any state.</summary>
    public AnimatorGraphState? From { get; }

    public AnimatorGraphState To { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>When set, the transition waits until the source reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state at which the transition may fire (each loop for looping states).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Blend length: seconds when <see cref="FixedDuration"/>, otherwise a share of the source state's length.</summary>
    public float Duration { get; set; }

    public bool FixedDuration { get; set; } = true;

    /// <summary>Normalised time at which the destination state starts.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may fire while the destination is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Makes the transition wait for the source to reach normalised time <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AtExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        FixedDuration = true;
        return this;
    }
}
