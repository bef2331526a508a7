namespace Zeltor.Platform;

/// <summary>A call, at a normalised time of a clip, of a public operation of the behaviours on the animator's object.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float normalizedTime, string functionName)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("an animation event needs a function name", nameof(functionName));
        if (!(normalizedTime >= 0f && normalizedTime <= 1f))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, $"event '{functionName}' must lie at a normalised time in 0..1");
        NormalizedTime = normalizedTime;
        FunctionName = functionName;
    }

    /// <summary>Where in one play of the clip the event fires, 0..1.</summary>
    public float NormalizedTime { get; }

    /// <summary>Name of the public method called on each behaviour of the animator's object that has one.</summary>
    public string FunctionName { get; }

    /// <summary>Argument for a receiver taking a float.</summary>
    public float FloatParameter { get; set; }

    /// <summary>Argument for a receiver taking an int.</summary>
    public int IntParameter { get; set; }

    /// <summary>Argument for a receiver taking a string.</summary>
    public string? StringParameter { get; set; }
}
