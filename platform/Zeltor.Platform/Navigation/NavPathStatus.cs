namespace Zeltor.Platform;

/// <summary>Whether a planned path reaches its destination.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination (or the walkable point nearest to it).</summary>
    Complete,

    /// <summary>No walkable route leads there.</summary>
    Invalid,
}
