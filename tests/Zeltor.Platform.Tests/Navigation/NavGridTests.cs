/*
 * Bakes grids from reproducible random wall layouts and compares them with answers worked out
 * independently. One test recomputes the clearance of ground cells from the wall rectangles and
 * compares it with the radius trim; the other holds the planner's path length against a plain
 * Dijkstra search over the same grid. Map supplies the boxes for both, while RandomWalkable,
 * Shortest and Step serve the path test. No engine host is needed, as the baker and planner are
 * called directly.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Navigation;

/// <summary>The baked grid and its planner against exact answers on a few fixed maps of walls on a floor.</summary>
public sealed class NavGridTests
{
    /// <summary>
    /// Half the side length: the floor runs from -10 to 10 on both axes.
    /// </summary>
    private const float Floor = 10f;

    /// <summary>A 20 x 20 floor (top at 0) and walls of whole cells, placed by a fixed seed.</summary>
    private static List<NavBox> Map(int seed, float cell, out List<(Vector2 Min, Vector2 Max)> walls)
    {
        var rng = new Random(seed);
        var boxes = new List<NavBox> { NavBox.FromBounds(new Vector3(-Floor, -1, -Floor), new Vector3(Floor, 0, Floor)) };
        walls = new List<(Vector2, Vector2)>();
        // Cells per side, for example 40 at a cell size of 0.5. Wall lengths are then 3 to 12
        // cells, because the upper bound of Next is exclusive.
        int cells = (int)(2 * Floor / cell);
        for (int i = 0; i < 14; i++)
        {
            int x = rng.Next(cells), z = rng.Next(cells);
            bool along = rng.Next(2) == 0;
            int length = rng.Next(3, cells / 3), thickness = rng.Next(1, 3);
            var min = new Vector2(-Floor + x * cell, -Floor + z * cell);
            var max = min + new Vector2(along ? length : thickness, along ? thickness : length) * cell;
            // A wall may start near the far edge and run past it, so it is cut at the floor's
            // border. Its start needs no limit, since x and z are below the cell count.
            max = Vector2.Min(max, new Vector2(Floor));
            walls.Add((min, max));
            // The Y of these 2D corners is the world's Z.
            boxes.Add(NavBox.FromBounds(new Vector3(min.X, 0, min.Y), new Vector3(max.X, 2, max.Y)));
        }
        return boxes;
    }

    [Theory]
    [InlineData(0.25f, 0.2f)] // radius / cell 0.8: the diagonal corner is nearer than the straight neighbours
    [InlineData(0.25f, 0.41f)] // 1.64
    [InlineData(0.5f, 0.3f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.25f, 0.55f)]
    public void TheRadiusTrimKeepsExactlyTheCellsWithClearance(float cell, float radius)
    {
        foreach (int seed in new[] { 1, 2, 3 })
        {
            var boxes = Map(seed, cell, out var walls);
            var grid = NavGridBaker.Bake(boxes, new NavBakeSettings { CellSize = cell, AgentRadius = radius });
            var wrong = new List<string>();
            for (int z = 0; z < grid.Depth; z++)
            {
                for (int x = 0; x < grid.Width; x++)
                {
                    var c = grid.CellCenter(x, z);
                    var p = new Vector2(c.X, c.Z);
                    // Starts as the distance to the nearest floor edge; the walls can only lower
                    // it. A centre at x = 9.875 has 0.125 and must be trimmed at radius 0.2, while
                    // one at 9.625 has 0.375 and stays unless a wall is closer.
                    float clearance = MathF.Min(MathF.Min(p.X + Floor, Floor - p.X), MathF.Min(p.Y + Floor, Floor - p.Y));
                    // Clamping the point to the rectangle gives the wall's closest point, corners
                    // included. A point inside clamps to itself and yields 0.
                    foreach (var (min, max) in walls) clearance = MathF.Min(clearance, Vector2.Distance(p, Vector2.Clamp(p, min, max)));
                    // Wall tops are floors of their own; only the ground is checked.
                    if (clearance == 0f) continue;
                    bool expected = clearance >= radius;
                    // Mismatches are gathered so the failure can give their count and a few
                    // samples.
                    if (grid.IsWalkable(x, z) != expected) wrong.Add($"({x}, {z}) clearance {clearance}");
                }
            }
            Assert.True(wrong.Count == 0, $"map {seed}: {wrong.Count} cells trimmed wrongly, e.g. {string.Join("; ", wrong.Take(4))}");
        }
    }

    [Fact]
    public void PathsAreNoLongerThanTheShortestWalkOverTheGrid()
    {
        // One planner and one path serve all the searches, so state left over from an earlier map
        // or pair would show up as a wrong result.
        var finder = new NavPathfinder();
        var path = new NavPath();
        var worse = new List<string>();
        int pairs = 0;
        foreach (int seed in Enumerable.Range(1, 12))
        {
            var grid = NavGridBaker.Bake(Map(seed, 0.5f, out _), new NavBakeSettings { CellSize = 0.5f, AgentRadius = 0.3f });
            var rng = new Random(seed);
            for (int i = 0; i < 30; i++)
            {
                int a = RandomWalkable(grid, rng), b = RandomWalkable(grid, rng);
                float best = Shortest(grid, a, b);
                // The two cells may lie in regions that are not connected, which leaves no length
                // to compare.
                if (float.IsPositiveInfinity(best)) continue;
                pairs++;
                // A cell index is z * Width + x, so the remainder gives x and the quotient z.
                var from = grid.CellCenter(a % grid.Width, a / grid.Width);
                var to = grid.CellCenter(b % grid.Width, b / grid.Width);
                Assert.Equal(NavPathStatus.Complete, finder.FindPath(grid, from, to, path));
                float length = path.LengthFrom(0);
                // The reference walk is bound to eight directions, so a path with straight legs
                // may be shorter but not longer; 1e-3 absorbs rounding.
                if (length > best + 1e-3f) worse.Add($"map {seed}, cell {a % grid.Width},{a / grid.Width} to {b % grid.Width},{b / grid.Width}: {length} against {best}");
            }
        }
        // Guards against a test that passes because nearly all of the 360 pairs were skipped.
        Assert.True(pairs > 100, $"only {pairs} connected pairs");
        Assert.True(worse.Count == 0, $"{worse.Count} of {pairs} paths longer than the grid's best, e.g.\n{string.Join("\n", worse.Take(4))}");
    }

    private static int RandomWalkable(NavGrid grid, Random rng)
    {
        // Draws until it hits a walkable cell, so the grid must contain at least one or the loop
        // does not end.
        while (true)
        {
            int i = rng.Next(grid.CellCount);
            if (grid.IsWalkable(i % grid.Width, i / grid.Width)) return i;
        }
    }

    /// <summary>Dijkstra over every walkable cell: 8 neighbours, a diagonal only between two walkable sides, no step too high.</summary>
    private static float Shortest(NavGrid grid, int from, int to)
    {
        // Distances are counted in cells and multiplied by the cell size only on return.
        var dist = new float[grid.CellCount];
        Array.Fill(dist, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        dist[from] = 0f;
        queue.Enqueue(from, 0f);
        while (queue.TryDequeue(out int c, out float d))
        {
            // The queue cannot lower a priority, so an improved cell is queued again and its
            // older, longer entry is dropped here.
            if (d > dist[c]) continue;
            // Step costs are positive, so the first time the target leaves the queue its distance
            // is final.
            if (c == to) return d * grid.CellSize;
            int cx = c % grid.Width, cz = c / grid.Width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0 || !Step(grid, cx, cz, cx + dx, cz + dz)) continue;
                    // A diagonal from (0, 0) to (1, 1) also needs (1, 0) and (0, 1) to be
                    // reachable steps, which stops the walk from cutting a wall's corner.
                    if (dx != 0 && dz != 0 && (!Step(grid, cx, cz, cx + dx, cz) || !Step(grid, cx, cz, cx, cz + dz))) continue;
                    float nd = d + (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f);
                    int n = grid.Index(cx + dx, cz + dz);
                    if (nd >= dist[n]) continue;
                    dist[n] = nd;
                    queue.Enqueue(n, nd);
                }
            }
        }
        // The queue ran dry without reaching the target; the caller reads infinity as not
        // connected.
        return float.PositiveInfinity;
    }

    /// <summary>
    /// Neighbours may lie outside the grid, such as x = -1, so this relies on IsWalkable returning
    /// false there, and heights are read only after it passes. The absolute difference applies the
    /// same limit going up and down.
    /// </summary>
    private static bool Step(NavGrid grid, int x, int z, int nx, int nz) =>
        grid.IsWalkable(nx, nz) && MathF.Abs(grid.Height(nx, nz) - grid.Height(x, z)) <= grid.Settings.StepHeight;
}
