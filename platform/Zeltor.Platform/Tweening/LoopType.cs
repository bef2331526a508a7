namespace Zeltor.Platform;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,

    /// <summary>Play backwards, then forwards, and so on.</summary>
    Yoyo,

    /// <summary>Each loop starts where the last ended and moves by the same change again.</summary>
    Incremental,
}
