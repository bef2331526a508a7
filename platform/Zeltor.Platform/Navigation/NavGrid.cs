using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A baked walkable grid: per cell whether an agent may stand there and the floor height.</summary>
public sealed class NavGrid
{
    private readonly float[] heights;
    private readonly bool[] walkable;

    internal NavGrid(float originX, float originZ, int width, int depth, NavBakeSettings settings, float[] heights, bool[] walkable)
    {
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        Settings = settings;
        CellSize = settings.CellSize;
        this.heights = heights;
        this.walkable = walkable;
        for (int i = 0; i < walkable.Length; i++)
            if (walkable[i]) WalkableCount++;
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    /// <summary>Cells along x.</summary>
    public int Width { get; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; }

    public float CellSize { get; }

    public NavBakeSettings Settings { get; }

    public int CellCount => Width * Depth;

    public int WalkableCount { get; }

    public int Index(int x, int z) => z * Width + x;

    public bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsWalkable(int x, int z) => InGrid(x, z) && walkable[z * Width + x];

    internal bool IsWalkable(int index) => walkable[index];

    /// <summary>Floor height of a cell (meaningful where walkable).</summary>
    public float Height(int x, int z) => heights[z * Width + x];

    internal float Height(int index) => heights[index];

    public void CellOf(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - OriginX) / CellSize);
        z = (int)MathF.Floor((position.Z - OriginZ) / CellSize);
    }

    public Vector3 CellCenter(int x, int z) =>
        new(OriginX + (x + 0.5f) * CellSize, heights[z * Width + x], OriginZ + (z + 0.5f) * CellSize);

    /// <summary>True when the cell under <paramref name="position"/> is walkable.</summary>
    public bool IsWalkable(Vector3 position)
    {
        CellOf(position, out int x, out int z);
        return IsWalkable(x, z);
    }

    /// <summary>True when <paramref name="position"/> stands on a walkable cell, its floor within <paramref name="maxHeightDifference"/> of the point.</summary>
    public bool IsWalkableAt(Vector3 position, float maxHeightDifference)
    {
        CellOf(position, out int x, out int z);
        return IsWalkable(x, z) && MathF.Abs(Height(x, z) - position.Y) <= maxHeightDifference;
    }

    /// <summary>Floor height under a walkable point, blended across neighbouring cells so slopes read smooth.</summary>
    public float SampleHeight(Vector3 position)
    {
        CellOf(position, out int cx, out int cz);
        if (!IsWalkable(cx, cz)) return position.Y;
        float h = Height(cx, cz);
        float fx = (position.X - OriginX) / CellSize - 0.5f, fz = (position.Z - OriginZ) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        float step = Settings.StepHeight;
        if (!Near(x0, z0, h, step, out float h00) || !Near(x0 + 1, z0, h, step, out float h10)
            || !Near(x0, z0 + 1, h, step, out float h01) || !Near(x0 + 1, z0 + 1, h, step, out float h11))
            return h;
        return MathX.LerpUnclamped(MathX.LerpUnclamped(h00, h10, tx), MathX.LerpUnclamped(h01, h11, tx), tz);
    }

    private bool Near(int x, int z, float h, float step, out float value)
    {
        value = h;
        if (!IsWalkable(x, z)) return false;
        value = Height(x, z);
        return MathF.Abs(value - h) <= step;
    }

    /// <summary>The walkable cell nearest to <paramref name="position"/> within <paramref name="maxDistance"/> horizontally, counting height difference as distance too (so the ground beside a wall wins over the wall's top).</summary>
    public bool FindNearestWalkable(Vector3 position, float maxDistance, float maxHeightDifference, out int bestX, out int bestZ)
    {
        CellOf(position, out int cx, out int cz);
        bestX = bestZ = -1;
        float bestD = float.PositiveInfinity;
        float reach = maxDistance + CellSize * 0.7072f;
        float bestLimit = reach * reach;
        int rings = (int)MathF.Ceiling(MathF.Max(0f, maxDistance) / CellSize) + 1;
        for (int r = 0; r <= rings; r++)
        {
            // Every cell of ring r is at least (r - 1) cells away, so once that exceeds the best found, stop.
            if (bestX >= 0 && (r - 1) * CellSize > MathF.Sqrt(bestD)) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                // Whole top and bottom rows; only the two end cells of the rows between.
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : 2 * r)
                {
                    if (!IsWalkable(x, z) || MathF.Abs(Height(x, z) - position.Y) > maxHeightDifference) continue;
                    float dx = OriginX + (x + 0.5f) * CellSize - position.X, dz = OriginZ + (z + 0.5f) * CellSize - position.Z;
                    float dy = Height(x, z) - position.Y;
                    float d = dx * dx + dz * dz + dy * dy;
                    if (dx * dx + dz * dz <= bestLimit && d < bestD)
                    {
                        bestD = d;
                        bestX = x;
                        bestZ = z;
                    }
                }
            }
        }
        return bestX >= 0;
    }

    /// <summary>True when a straight walk between two cells crosses only walkable cells with no step too high.</summary>
    public bool LineWalkable(Vector3 from, Vector3 to)
    {
        CellOf(from, out int x, out int z);
        CellOf(to, out int ex, out int ez);
        if (!IsWalkable(x, z)) return false;
        float sx = (from.X - OriginX) / CellSize, sz = (from.Z - OriginZ) / CellSize;
        float dx = (to.X - OriginX) / CellSize - sx, dz = (to.Z - OriginZ) / CellSize - sz;
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        float tDeltaX = dx == 0 ? float.PositiveInfinity : MathF.Abs(1f / dx);
        float tDeltaZ = dz == 0 ? float.PositiveInfinity : MathF.Abs(1f / dz);
        float tMaxX = dx == 0 ? float.PositiveInfinity : (dx > 0 ? x + 1 - sx : sx - x) * tDeltaX;
        float tMaxZ = dz == 0 ? float.PositiveInfinity : (dz > 0 ? z + 1 - sz : sz - z) * tDeltaZ;
        float step = Settings.StepHeight;
        float h = Height(x, z);
        int guard = Width + Depth + 4;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            // Passing exactly through a corner touches both side cells: require both, so walks never cut corners.
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                if (!Passable(x + stepX, z, h, step) || !Passable(x, z + stepZ, h, step)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!Passable(x, z, h, step)) return false;
            h = Height(x, z);
        }
        return true;
    }

    private bool Passable(int x, int z, float fromHeight, float step) =>
        IsWalkable(x, z) && MathF.Abs(Height(x, z) - fromHeight) <= step;
}
