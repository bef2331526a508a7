namespace Zeltor.Platform;

/// <summary>A named state of an animator layer: the clip it plays, at what speed, and the transitions out of it.</summary>
public sealed class AnimatorGraphState
{
    private float speed = 1f;

    internal AnimatorGraphState(AnimatorGraphLayer layer, string name, AnimationClip clip)
    {
        Layer = layer;
        Name = name;
        Hash = AnimatorHash.Of(name);
        Clip = clip;
    }

    public AnimatorGraphLayer Layer { get; }

    public string Name { get; }

    public int Hash { get; }

    public AnimationClip Clip { get; set; }

    /// <summary>Playback rate of this state, multiplied by the animator's own speed.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"state '{Name}': speed must be finite");
            speed = value;
        }
    }

    /// <summary>Index of the state within its layer.</summary>
    public int Index { get; internal set; }

    public List<AnimatorTransition> Transitions { get; } = new();

    public float Length => Clip.Length;

    public bool Loop => Clip.Loop;

    /// <summary>Adds a transition from this state to <paramref name="to"/> (of the same layer).</summary>
    public AnimatorTransition AddTransition(AnimatorGraphState to)
    {
        var t = new AnimatorTransition(this, to);
        Transitions.Add(t);
        return t;
    }
}
