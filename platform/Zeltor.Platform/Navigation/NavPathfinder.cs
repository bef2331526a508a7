using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A* over a walkable grid (8 neighbours, no corner cutting, steps no higher than the grid allows), then string-pulled into straight legs. Buffers are kept between searches.</summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private float[] cost = [];
    private int[] parent = [];
    private int[] seen = [];
    private int[] closed = [];
    private int[] heap = [];
    private float[] heapKey = [];
    private int[] cells = [];
    private int heapCount;
    private int stamp;

    /// <summary>Cells the last search expanded (for measuring).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Plans from <paramref name="start"/> to <paramref name="goal"/> (both already on walkable cells) into <paramref name="path"/>.</summary>
    public NavPathStatus FindPath(NavGrid grid, Vector3 start, Vector3 goal, NavPath path)
    {
        path.Clear();
        grid.CellOf(start, out int sx, out int sz);
        grid.CellOf(goal, out int gx, out int gz);
        if (!grid.IsWalkable(sx, sz) || !grid.IsWalkable(gx, gz)) return path.Status = NavPathStatus.Invalid;
        Ensure(grid.CellCount);
        int startIndex = grid.Index(sx, sz), goalIndex = grid.Index(gx, gz);

        if (startIndex == goalIndex || grid.LineWalkable(start, goal))
        {
            path.Add(start);
            path.Add(goal);
            LastExpanded = 0;
            return path.Status = NavPathStatus.Complete;
        }

        if (!Search(grid, startIndex, goalIndex, gx, gz)) return path.Status = NavPathStatus.Invalid;

        int n = 0;
        for (int c = goalIndex; c != startIndex; c = parent[c]) cells[n++] = c;
        cells[n++] = startIndex;
        Array.Reverse(cells, 0, n);
        Smooth(grid, start, goal, n, path);
        return path.Status = NavPathStatus.Complete;
    }

    private bool Search(NavGrid grid, int startIndex, int goalIndex, int gx, int gz)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            stamp = 1;
        }
        heapCount = 0;
        int width = grid.Width, depth = grid.Depth;
        float step = grid.Settings.StepHeight;
        Open(startIndex, 0f, Heuristic(startIndex % width, startIndex / width, gx, gz), -1);
        int expanded = 0;
        while (heapCount > 0)
        {
            int current = Pop();
            if (closed[current] == stamp) continue;
            closed[current] = stamp;
            expanded++;
            if (current == goalIndex)
            {
                LastExpanded = expanded;
                return true;
            }
            int cx = current % width, cz = current / width;
            float h = grid.Height(current);
            float g0 = cost[current];
            // Orthogonal moves first; a diagonal needs both orthogonals it passes between.
            bool east = cx + 1 < width && Passable(grid, current + 1, h, step);
            bool west = cx > 0 && Passable(grid, current - 1, h, step);
            bool north = cz + 1 < depth && Passable(grid, current + width, h, step);
            bool south = cz > 0 && Passable(grid, current - width, h, step);
            if (east) Relax(current + 1, cx + 1, cz, g0 + 1f, current, gx, gz);
            if (west) Relax(current - 1, cx - 1, cz, g0 + 1f, current, gx, gz);
            if (north) Relax(current + width, cx, cz + 1, g0 + 1f, current, gx, gz);
            if (south) Relax(current - width, cx, cz - 1, g0 + 1f, current, gx, gz);
            if (east && north && Passable(grid, current + width + 1, h, step)) Relax(current + width + 1, cx + 1, cz + 1, g0 + Diagonal, current, gx, gz);
            if (west && north && Passable(grid, current + width - 1, h, step)) Relax(current + width - 1, cx - 1, cz + 1, g0 + Diagonal, current, gx, gz);
            if (east && south && Passable(grid, current - width + 1, h, step)) Relax(current - width + 1, cx + 1, cz - 1, g0 + Diagonal, current, gx, gz);
            if (west && south && Passable(grid, current - width - 1, h, step)) Relax(current - width - 1, cx - 1, cz - 1, g0 + Diagonal, current, gx, gz);
        }
        LastExpanded = expanded;
        return false;
    }

    private void Relax(int n, int nx, int nz, float g, int from, int gx, int gz)
    {
        if (closed[n] == stamp || (seen[n] == stamp && g >= cost[n])) return;
        Open(n, g, g + Heuristic(nx, nz, gx, gz), from);
    }

    private static bool Passable(NavGrid grid, int index, float fromHeight, float step) =>
        grid.IsWalkable(index) && MathF.Abs(grid.Height(index) - fromHeight) <= step;

    /// <summary>
    /// Octile distance in cells: exact on an open grid and never more than the true cost, so the search finds a
    /// shortest grid path. (Weighting it toward the goal expands fewer cells but can pick a longer corridor that
    /// string pulling cannot straighten back.)
    /// </summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx > dz ? dx - dz + dz * Diagonal : dz - dx + dx * Diagonal;
    }

    /// <summary>Keeps only the corners needed: from each kept corner, reach as far along the cells as a straight walk allows (probing in growing steps, then narrowing).</summary>
    private void Smooth(NavGrid grid, Vector3 start, Vector3 goal, int n, NavPath path)
    {
        path.Add(start);
        var anchor = start;
        int at = 0;
        while (at < n - 1)
        {
            if (grid.LineWalkable(anchor, goal)) break;
            int seenTo = at + 1;
            int stride = 1;
            int blocked = n - 1;
            while (seenTo + stride < n - 1)
            {
                if (!grid.LineWalkable(anchor, Center(grid, cells[seenTo + stride])))
                {
                    blocked = seenTo + stride;
                    break;
                }
                seenTo += stride;
                stride *= 2;
            }
            while (blocked - seenTo > 1)
            {
                int mid = (seenTo + blocked) >> 1;
                if (grid.LineWalkable(anchor, Center(grid, cells[mid]))) seenTo = mid;
                else blocked = mid;
            }
            anchor = Center(grid, cells[seenTo]);
            path.Add(anchor);
            at = seenTo;
        }
        path.Add(goal);
    }

    private static Vector3 Center(NavGrid grid, int index) => grid.CellCenter(index % grid.Width, index / grid.Width);

    /// <summary>Sizes the search buffers for grids of up to <paramref name="cellCount"/> cells, so the first search over one allocates nothing.</summary>
    public void Reserve(int cellCount) => Ensure(cellCount);

    private void Ensure(int count)
    {
        if (cost.Length >= count) return;
        cost = new float[count];
        parent = new int[count];
        seen = new int[count];
        closed = new int[count];
        heap = new int[count * 2 + 8];
        heapKey = new float[count * 2 + 8];
        cells = new int[count];
        stamp = 0;
    }

    private void Open(int node, float g, float f, int from)
    {
        cost[node] = g;
        parent[node] = from;
        seen[node] = stamp;
        if (heapCount == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
            Array.Resize(ref heapKey, heapKey.Length * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKey[up] <= f) break;
            heap[i] = heap[up];
            heapKey[i] = heapKey[up];
            i = up;
        }
        heap[i] = node;
        heapKey[i] = f;
    }

    private int Pop()
    {
        int top = heap[0];
        int last = heap[--heapCount];
        float key = heapKey[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= key) break;
            heap[i] = heap[child];
            heapKey[i] = heapKey[child];
            i = child;
        }
        heap[i] = last;
        heapKey[i] = key;
        return top;
    }
}
