namespace Zeltor.Platform;

/// <summary>How a walkable grid is baked: the cell size and the size of the agents that walk it.</summary>
public sealed record NavBakeSettings
{
    /// <summary>Side of one grid cell in world units.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Cells nearer than this to an obstacle or an edge are not walkable, so agents keep clear of walls.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Free height a floor needs above it.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Largest height difference between neighbouring cells an agent walks over.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steepest box top, in degrees, that still counts as floor.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Largest grid the baker builds, as a guard against a runaway cell size.</summary>
    public int MaxCells { get; init; } = 4_000_000;

    public void Validate()
    {
        if (!(CellSize > 0f) || !float.IsFinite(CellSize)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "cell size must be above 0");
        if (!(AgentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "agent radius must be 0 or more");
        if (!(AgentHeight > 0f)) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "agent height must be above 0");
        if (!(StepHeight >= 0f)) throw new ArgumentOutOfRangeException(nameof(StepHeight), StepHeight, "step height must be 0 or more");
    }
}
