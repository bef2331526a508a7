namespace Zeltor.Platform;

/// <summary>Which clock advances a tween.</summary>
public enum UpdateType
{
    /// <summary>Once per frame, after the routines and timed calls.</summary>
    Normal,

    /// <summary>Once per physics step, before the physics world moves.</summary>
    Fixed,

    /// <summary>Only by <see cref="Tween.ManualUpdate"/>.</summary>
    Manual,
}
