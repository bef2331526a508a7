namespace Zeltor.Platform;

/// <summary>Playback state of one animator layer: the current state and time, and the state being blended in.</summary>
internal sealed class AnimatorLayerPlayback
{
    public AnimatorLayerPlayback(AnimatorGraphLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        Reset();
    }

    public AnimatorGraphLayer Layer { get; }

    public float Weight;

    public AnimatorGraphState? Current;

    public float CurrentTime;

    /// <summary>The state has not advanced since it was entered, so events at its start time are still due.</summary>
    public bool CurrentFresh;

    /// <summary>Normalised time of the current state before the last advance (root motion reads it).</summary>
    public float CurrentPreviousTime;

    public AnimatorGraphState? Next;

    public float NextTime;

    public bool NextFresh;

    public float TransitionElapsed;

    public float TransitionDuration;

    /// <summary>Grows on every state change, so a loop of event calls stops when a handler plays another state.</summary>
    public int Generation;

    public bool InTransition => Next != null;

    public float TransitionProgress => Next == null ? 0f : TransitionDuration <= 0f ? 1f : Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f);

    public void Reset()
    {
        Current = Layer.DefaultState;
        CurrentTime = 0f;
        CurrentPreviousTime = 0f;
        CurrentFresh = true;
        Next = null;
        Generation++;
    }

    public void Enter(AnimatorGraphState state, float normalizedTime)
    {
        Current = state;
        CurrentTime = normalizedTime;
        CurrentPreviousTime = normalizedTime;
        CurrentFresh = true;
        Next = null;
        Generation++;
    }

    /// <summary>Starts blending toward <paramref name="state"/>; a zero duration switches at once.</summary>
    public void BeginTransition(AnimatorGraphState state, float seconds, float normalizedOffset)
    {
        if (Next != null)
        {
            // An interrupted blend keeps whichever side dominated, so the pose does not jump far.
            if (TransitionProgress >= 0.5f) Enter(Next, NextTime);
            else Next = null;
        }
        if (seconds <= 0f)
        {
            Enter(state, normalizedOffset);
            return;
        }
        Next = state;
        NextTime = normalizedOffset;
        NextFresh = true;
        TransitionElapsed = 0f;
        TransitionDuration = seconds;
        Generation++;
    }

    public void CompleteTransition()
    {
        if (Next == null) return;
        Current = Next;
        CurrentTime = NextTime;
        CurrentPreviousTime = NextTime;
        CurrentFresh = NextFresh;
        Next = null;
    }
}
