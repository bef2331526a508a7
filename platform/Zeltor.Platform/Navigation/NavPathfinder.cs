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
        int width = grid.Width;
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
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!Passable(grid, nx, nz, h, step)) continue;
                    if (dx != 0 && dz != 0 && (!Passable(grid, cx + dx, cz, h, step) || !Passable(grid, cx, cz + dz, h, step))) continue;
                    int n = nz * width + nx;
                    if (closed[n] == stamp) continue;
                    float g = cost[current] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (seen[n] == stamp && g >= cost[n]) continue;
                    Open(n, g, g + Heuristic(nx, nz, gx, gz), current);
                }
            }
        }
        LastExpanded = expanded;
        return false;
    }

    private static bool Passable(NavGrid grid, int x, int z, float fromHeight, float step) =>
        grid.IsWalkable(x, z) && MathF.Abs(grid.Height(x, z) - fromHeight) <= step;

    /// <summary>Octile distance in cells: exact on an open grid, so the search stays optimal.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx > dz ? dx - dz + dz * Diagonal : dz - dx + dx * Diagonal;
    }

    /// <summary>Keeps only the corners needed: from each kept corner, walk on while the straight line stays walkable.</summary>
    private void Smooth(NavGrid grid, Vector3 start, Vector3 goal, int n, NavPath path)
    {
        path.Add(start);
        var anchor = start;
        int i = 1;
        while (i < n)
        {
            int furthest = i;
            for (int j = i + 1; j < n; j++)
            {
                var p = j == n - 1 ? goal : Center(grid, cells[j]);
                if (!grid.LineWalkable(anchor, p)) break;
                furthest = j;
            }
            if (furthest == n - 1 && grid.LineWalkable(anchor, goal)) break;
            anchor = Center(grid, cells[furthest]);
            path.Add(anchor);
            i = furthest + 1;
        }
        path.Add(goal);
    }

    private static Vector3 Center(NavGrid grid, int index) => grid.CellCenter(index % grid.Width, index / grid.Width);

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
