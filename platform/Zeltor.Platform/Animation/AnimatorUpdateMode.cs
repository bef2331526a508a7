namespace Zeltor.Platform;

/// <summary>Which clock advances an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: slows down with slow motion and stops when paused.</summary>
    Normal,

    /// <summary>Real frame time, ignoring the time scale.</summary>
    UnscaledTime,
}
