/*
 * Checks that NavSurface bakes a walkable grid and that NavAgent plans and walks on it without
 * leaving it. Most tests call Floor to lay a 20 x 20 floor with walls, then Agent to place a
 * walker, and step the host once before the first SetDestination. WalkUntilStill then drives the
 * frames and tests the position against the grid in each of them. The host and the surface field
 * are shared by the helpers within one test.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Navigation;

[Collection(EngineCollection.Name)]
public sealed class NavAgentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Set by Floor, or by a test that builds its own surface. WalkUntilStill reads it, so one of
    /// these must come first.
    /// </summary>
    private NavSurface surface = null!;

    public NavAgentTests() => host.Load("s", _ => { });

    public void Dispose() => host.Dispose();

    /// <summary>A 20 x 20 floor with its top at y = 0, plus the given walls (each 2 high, standing on the floor).</summary>
    private void Floor(params (float MinX, float MinZ, float MaxX, float MaxZ)[] walls)
    {
        surface = new SceneObject("nav").AddComponent<NavSurface>();
        surface.AddBox(new Vector3(-10, -1, -10), new Vector3(10, 0, 10));
        foreach (var w in walls) surface.AddBox(new Vector3(w.MinX, 0, w.MinZ), new Vector3(w.MaxX, 2, w.MaxZ));
    }

    private NavAgent Agent(Vector3 at)
    {
        var o = new SceneObject("agent");
        // Placed before the component is added, so the agent starts out at this point and not at
        // the origin.
        o.Transform.Position = at;
        return o.AddComponent<NavAgent>();
    }

    private void WalkUntilStill(NavAgent agent, int maxFrames = 1200)
    {
        // Read once for the whole walk, so the surface must not be rebaked while the loop runs.
        var grid = surface.Grid;
        for (int i = 0; i < maxFrames; i++)
        {
            host.Step();
            Assert.True(grid.IsWalkableAt(agent.Transform.Position, 0.01f), $"left the surface at {agent.Transform.Position} on frame {i}");
            // The first six frames are not judged, since an agent may not have started moving yet.
            // Running out of frames does not fail here, so callers check the final position
            // themselves.
            if (i > 5 && agent.Velocity == Vector3.Zero) return;
        }
    }

    /// <summary>
    /// The wall covers z 4.5 to 5.5 for x from -6 to 6. The points at z = 5.6 and x = 9.9 are on
    /// the floor but only 0.1 from the wall or the edge, too close for the agent's radius; (8, 5)
    /// passes the wall's end. The wall top at y = 2 is outside the 0.1 height tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 5f, false)]
    [InlineData(0f, 0f, 5.6f, false)]
    [InlineData(0f, 0f, 6.5f, true)]
    [InlineData(9.9f, 0f, 0f, false)]
    [InlineData(8f, 0f, 5f, true)]
    [InlineData(0f, 0f, 12f, false)]
    public void TheGridIsWalkableOnFloorsAndClearOfWallsAndEdges(float x, float y, float z, bool walkable)
    {
        Floor((-6, 4.5f, 6, 5.5f));
        Assert.Equal(walkable, surface.Grid.IsWalkableAt(new Vector3(x, y, z), 0.1f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void TheAgentWalksAroundAWallAndStopsWithinItsStoppingDistance(float stoppingDistance)
    {
        // The wall crosses the straight line from z = -5 to z = 5 and leaves 4 units of floor
        // beyond each end.
        Floor((-6, -0.25f, 6, 0.25f));
        var agent = Agent(new Vector3(0, 0, -5));
        agent.StoppingDistance = stoppingDistance;
        agent.Speed = 6f;
        host.Step();
        var goal = new Vector3(0, 0, 5);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        Assert.True(agent.Path.CornerCount > 2, "a straight line would cross the wall");
        // Tests each leg between neighbouring corners, as a path could have enough corners and
        // still clip the wall.
        for (int i = 1; i < agent.Path.CornerCount; i++)
            Assert.True(surface.Grid.LineWalkable(agent.Path[i - 1], agent.Path[i]));
        WalkUntilStill(agent);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) <= stoppingDistance + 0.05f);
        // The agent halts short of the goal, so the distance left is the stopping distance and not
        // 0; 0.05 allows for the last frame's travel.
        Assert.InRange(agent.RemainingDistance, stoppingDistance - 0.05f, stoppingDistance + 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void BakingReadiesThePlannerSoTheFirstWalkAroundAWallMakesNoBuffers()
    {
        Floor((-6, -0.25f, 6, 0.25f));
        // Baked ahead of the measurement, so building the grid and the planner's buffers is not
        // charged to the first search.
        surface.Bake();
        var agent = Agent(new Vector3(0, 0, -5));
        host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(agent.SetDestination(new Vector3(0, 0, 5)));
        // Read right after the call, before the path is inspected, so the figure covers little
        // besides the search.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(agent.Path.CornerCount > 2, "a straight line would cross the wall");
        // The search buffers for this floor alone are tens of kilobytes; only the path's own corners may be new.
        Assert.True(allocated < 2048, $"the first search allocated {allocated} B");
    }

    [Fact]
    public void AnUnreachablePointGivesNoPathAndTheAgentStays()
    {
        // Four walls form a closed ring from 2 to 8 in x and z. The goal at (5, 5) stands on open
        // floor inside it, so the refusal comes from the missing connection and not from a bad
        // point.
        Floor((2, 2, 8, 2.5f), (2, 7.5f, 8, 8), (2, 2, 2.5f, 8), (7.5f, 2, 8, 8));
        var agent = Agent(new Vector3(-5, 0, -5));
        host.Step();
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.False(agent.HasPath);
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        host.Step(30);
        Assert.Equal(new Vector3(-5, 0, -5), agent.Transform.Position);
    }

    [Fact]
    public void ADestinationOffTheFloorIsMovedOntoItAndTheAgentKeepsToTheSurface()
    {
        Floor();
        var agent = Agent(new Vector3(0, 0, 0));
        host.Step();
        // One unit past the edge at x = 10, so the destination has to be pulled back onto the
        // grid.
        Assert.True(agent.SetDestination(new Vector3(11, 0, 0)));
        Assert.True(agent.Destination.X < 10f);
        WalkUntilStill(agent);
        // The path is cleared first, so the velocity set next is what moves the agent. It pushes
        // at 30 units per second toward the edge at z = 10, and the walk checks that the agent
        // never crosses it.
        agent.ResetPath();
        agent.Velocity = new Vector3(0, 0, 30);
        WalkUntilStill(agent);
        Assert.True(agent.Transform.Position.Z < 10f);
    }

    [Fact]
    public void ADestinationInsideAWallIsTakenOnTheGroundBesideItNotOnTheWallTop()
    {
        Floor((-6, -0.5f, 6, 0.5f));
        var agent = Agent(new Vector3(0, 0, -5));
        host.Step();
        // The point is 0.3 from the wall's +Z face and 0.7 from the other, so the nearest ground
        // is on the far side from the agent. The wall top at y = 2 is a floor as well and must not
        // be chosen.
        Assert.True(agent.SetDestination(new Vector3(0, 0, 0.2f)));
        Assert.Equal(0f, agent.Destination.Y, 4);
        Assert.True(agent.Destination.Z > 0.5f);
    }

    [Fact]
    public void AnAgentAwayFromAnySurfaceIsNotOnItAndTakesNoDestination()
    {
        Floor();
        var agent = Agent(new Vector3(0, 30, 0));
        host.Step();
        Assert.False(agent.IsOnSurface);
        // The origin is good floor, so the refusal is due to the agent being 30 units above it.
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.True(agent.Warp(new Vector3(3, 0.5f, 3)));
        Assert.True(agent.IsOnSurface);
        // Warp keeps x and z and drops the height from 0.5 to the floor.
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
        agent.Enabled = false;
        Assert.False(agent.IsOnSurface);
    }

    [Fact]
    public void TheAgentTurnsTowardWhereItWalksAtItsAngularSpeed()
    {
        Floor();
        var agent = Agent(Vector3.Zero);
        agent.AngularSpeed = 90f;
        host.FrameDelta = 0.1f;
        host.Step();
        agent.SetDestination(new Vector3(8, 0, 0));
        host.Step();
        // 90 degrees per second over a 0.1 s frame gives 9 degrees.
        Assert.Equal(9f, MathX.Angle(Quaternion.Identity, agent.Transform.Rotation), 1);
        host.Step(20);
        // Twenty more frames would allow 180 degrees, so stopping at 90 shows that the turn ends
        // at the walking direction without overshooting.
        Assert.Equal(90f, MathX.Angle(Quaternion.Identity, agent.Transform.Rotation), 1);
    }

    [Fact]
    public void TheSurfaceBakesFromTheScenesStaticCollidersOnly()
    {
        var ground = new SceneObject("ground");
        // A box 1 high centred at -0.5 has its top at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0, 1, 0);
        // The quarter turn lays the 12-long side along z, so the wall covers x -0.25 to 0.25 and z
        // -6 to 6. The point (0, 0, 3) is blocked only if the bake respects the rotation.
        wall.Transform.Rotation = MathX.Euler(0, 90, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(12, 2, 0.5f);
        var trigger = new SceneObject("zone");
        // A trigger must not block, so the point beneath it at (5, 0, 5) stays walkable.
        trigger.AddComponent<BoxCollider>().IsTrigger = true;
        trigger.Transform.Position = new Vector3(5, 0.5f, 5);
        surface = new SceneObject("nav").AddComponent<NavSurface>();
        var grid = surface.Grid;
        Assert.False(grid.IsWalkableAt(new Vector3(0, 0, 3), 0.1f));
        Assert.True(grid.IsWalkableAt(new Vector3(2, 0, 3), 0.1f));
        Assert.True(grid.IsWalkableAt(new Vector3(5, 0, 5), 0.1f));
        var agent = Agent(new Vector3(-4, 0, 0));
        host.Step();
        Assert.True(agent.SetDestination(new Vector3(4, 0, 0)));
        WalkUntilStill(agent);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(4, 0, 0)) < 0.05f);
    }
}
