using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The walkable grid of a scene, baked from its static colliders (and any boxes added by hand) when first needed.</summary>
public sealed class NavSurface : Behaviour
{
    private readonly List<NavBox> gathered = new();
    private NavGrid? grid;

    [Setting] private float cellSize = 0.25f;

    public float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "cell size must be above 0");
            cellSize = value;
            grid = null;
        }
    }

    public float AgentRadius { get; set; } = 0.3f;

    public float AgentHeight { get; set; } = 1.8f;

    public float StepHeight { get; set; } = 0.4f;

    public float MaxSlope { get; set; } = 45f;

    /// <summary>Take the scene's static solid colliders as floors and obstacles.</summary>
    public bool UseStaticColliders { get; set; } = true;

    /// <summary>Boxes baked in besides the colliders (floors drawn without physics, keep-out areas).</summary>
    public List<NavBox> ExtraBoxes { get; set; } = new();

    /// <summary>Grows on every bake, so agents know to plan again.</summary>
    public int Version { get; private set; }

    /// <summary>The baked grid; baked now if the surface has not been baked yet.</summary>
    public NavGrid Grid => grid ?? Bake();

    public bool IsBaked => grid != null;

    public NavBakeSettings Settings => new()
    {
        CellSize = cellSize,
        AgentRadius = AgentRadius,
        AgentHeight = AgentHeight,
        StepHeight = StepHeight,
        MaxSlope = MaxSlope,
    };

    /// <summary>Bakes the grid from the current geometry.</summary>
    public NavGrid Bake()
    {
        var engine = Engine.Require();
        gathered.Clear();
        if (UseStaticColliders) NavColliderGeometry.Gather(engine, gathered);
        gathered.AddRange(ExtraBoxes);
        grid = NavGridBaker.Bake(gathered, Settings);
        // The planner's buffers grow to the largest grid while the level loads, not at the first walk in play
        // (a large field's buffers are a megabyte, enough to set off a full collection).
        NavigationSystem.For(engine).Pathfinder.Reserve(grid.CellCount);
        Version++;
        return grid;
    }

    /// <summary>Marks the grid stale; it is baked again when next used.</summary>
    public void Invalidate() => grid = null;

    /// <summary>Adds a floor or obstacle box given by its world bounds.</summary>
    public void AddBox(Vector3 min, Vector3 max)
    {
        ExtraBoxes.Add(NavBox.FromBounds(min, max));
        grid = null;
    }

    protected internal override void OnEnable() => NavigationSystem.For(Engine.Require()).AddSurface(this);

    protected internal override void OnDisable() => NavigationSystem.For(Engine.Require()).RemoveSurface(this);
}
