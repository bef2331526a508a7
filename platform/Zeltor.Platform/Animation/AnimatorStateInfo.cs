namespace Zeltor.Platform;

/// <summary>What a layer of an animator is playing: the state, how far it has got and how long one play takes.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorGraphState? state, float normalizedTime, float animatorSpeed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Speed = state == null ? 0f : state.Speed * animatorSpeed;
    }

    /// <summary>The graph state, or null when there is none (no graph, or no next state outside a transition).</summary>
    public AnimatorGraphState? State { get; }

    public bool IsValid => State != null;

    public string Name => State?.Name ?? "";

    /// <summary>Hash of the state's name (see <see cref="Animator.StringToHash"/>).</summary>
    public int NameHash => State?.Hash ?? 0;

    /// <summary>Plays completed so far: the integer part counts loops, the fraction is the position in the current one.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds one play of the state takes at its current speed.</summary>
    public float Length => State == null ? 0f : Speed == 0f ? float.PositiveInfinity : State.Length / MathF.Abs(Speed);

    /// <summary>The state's speed times the animator's speed.</summary>
    public float Speed { get; }

    public bool Loop => State?.Loop ?? false;

    public bool IsName(string name) => State != null && State.Hash == AnimatorHash.Of(name);

    public bool IsName(int hash) => State != null && State.Hash == hash;
}
