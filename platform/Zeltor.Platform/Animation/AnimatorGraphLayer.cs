namespace Zeltor.Platform;

/// <summary>One layer of an animator graph: its own states, a default state, any-state transitions and a default weight.</summary>
public sealed class AnimatorGraphLayer
{
    private readonly Dictionary<int, AnimatorGraphState> byHash = new();

    internal AnimatorGraphLayer(AnimatorGraph graph, string name, float defaultWeight)
    {
        Graph = graph;
        Name = name;
        DefaultWeight = Math.Clamp(defaultWeight, 0f, 1f);
    }

    public AnimatorGraph Graph { get; }

    public string Name { get; }

    /// <summary>Weight an animator starts with on this layer (the base layer always counts as 1).</summary>
    public float DefaultWeight { get; set; }

    public List<AnimatorGraphState> States { get; } = new();

    /// <summary>State entered when the animator starts; the first state added unless set.</summary>
    public AnimatorGraphState? DefaultState { get; set; }

    /// <summary>Transitions that may fire from whichever state is playing; checked before the state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>Adds a state that plays a clip of <paramref name="length"/> seconds without curves.</summary>
    public AnimatorGraphState AddState(string name, float length = 1f, bool loop = true, float speed = 1f) =>
        AddState(name, new AnimationClip(name, length, loop), speed);

    public AnimatorGraphState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException($"layer '{Name}': a state needs a name", nameof(name));
        ArgumentNullException.ThrowIfNull(clip);
        int hash = AnimatorHash.Of(name);
        if (byHash.ContainsKey(hash)) throw new InvalidOperationException($"layer '{Name}' already has a state named '{name}'");
        var s = new AnimatorGraphState(this, name, clip) { Speed = speed, Index = States.Count };
        States.Add(s);
        byHash[hash] = s;
        DefaultState ??= s;
        return s;
    }

    public AnimatorGraphState? FindState(int hash) => byHash.GetValueOrDefault(hash);

    public AnimatorGraphState? FindState(string name) => FindState(AnimatorHash.Of(name));

    public AnimatorTransition AddAnyStateTransition(AnimatorGraphState to)
    {
        var t = new AnimatorTransition(null, to);
        AnyStateTransitions.Add(t);
        return t;
    }
}
