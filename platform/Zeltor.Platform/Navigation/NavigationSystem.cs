/*
 * Keeps one registry per engine of agents and surfaces, which surfaces join and leave as they are
 * enabled and disabled. Run steps the agents in turn, while SurfaceAt answers which surface lies
 * near a point. Reading a stale surface's grid there bakes it on the spot, and that bake comes
 * back through For to grow the shared Pathfinder's buffers.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Moves every enabled navigation agent once per frame, after all updates, and owns the walkable surfaces and the shared path planner.</summary>
internal sealed class NavigationSystem : IFrameSystem
{
    private readonly OrderedBehaviourSet<NavAgent> agents = new();
    private readonly List<NavSurface> surfaces = new();

    public FramePhase Phase => FramePhase.AfterUpdate;

    public NavPathfinder Pathfinder { get; } = new();

    /// <summary>
    /// Creates and registers the system on first request, so callers need no setup order.
    /// </summary>
    public static NavigationSystem For(Engine engine)
    {
        var s = engine.GetSystem<NavigationSystem>();
        if (s != null) return s;
        s = new NavigationSystem();
        engine.AddSystem(s);
        return s;
    }

    public void Add(NavAgent a) => agents.Add(a);

    public void Remove(NavAgent a) => agents.Remove(a);

    public void AddSurface(NavSurface s)
    {
        // Held once at most, so a single RemoveSurface drops it entirely.
        if (!surfaces.Contains(s)) surfaces.Add(s);
    }

    public void RemoveSurface(NavSurface s) => surfaces.Remove(s);

    /// <summary>The first surface with a walkable cell within reach of <paramref name="position"/>.</summary>
    public NavSurface? SurfaceAt(Vector3 position, float horizontal, float vertical, out int cellX, out int cellZ)
    {
        // Where surfaces overlap, the one added first wins, even if a later one has a nearer cell.
        for (int i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            if (!s.IsActiveAndEnabled) continue;
            if (s.Grid.FindNearestWalkable(position, horizontal, vertical, out cellX, out cellZ)) return s;
        }
        cellX = cellZ = -1;
        return null;
    }

    public void Run(Engine engine)
    {
        var items = agents.Prepare();
        float dt = engine.Time.FrameDelta;
        for (int i = 0; i < items.Count; i++)
        {
            var a = items[i];
            if (!a.IsActiveAndEnabled) continue;
            // Caught per agent, so one that throws is logged and the rest still move this frame.
            try
            {
                a.Move(dt);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"navigation agent on '{a.Name}'");
            }
        }
    }
}
