using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Bakes a walkable grid from solid boxes: in each column the lowest box top with room above it is the floor, then floors near obstacles and edges are trimmed by the agent radius.</summary>
public static class NavGridBaker
{
    private const float FootprintSlack = 1e-3f;

    public static NavGrid Bake(IReadOnlyList<NavBox> boxes, NavBakeSettings settings)
    {
        settings.Validate();
        float cs = settings.CellSize;
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].GetBounds(out var lo, out var hi);
            minX = MathF.Min(minX, lo.X);
            minZ = MathF.Min(minZ, lo.Z);
            maxX = MathF.Max(maxX, hi.X);
            maxZ = MathF.Max(maxZ, hi.Z);
        }
        if (boxes.Count == 0) return new NavGrid(0, 0, 0, 0, settings, [], []);
        int width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cs));
        int depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cs));
        if ((long)width * depth > settings.MaxCells)
            throw new InvalidOperationException($"walkable grid of {width} x {depth} cells at cell size {cs} exceeds {settings.MaxCells} cells: raise the cell size");

        var heights = new float[width * depth];
        var floor = new bool[width * depth];
        // Each box's footprint (a hair wider than its bounds, which only narrow the boxes a column tests), so a column
        // tests only the boxes over it: a row keeps the boxes it crosses.
        var lows = new Vector3[boxes.Count];
        var highs = new Vector3[boxes.Count];
        var boxFloor = new bool[boxes.Count];
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].GetBounds(out var lo, out var hi);
            lows[i] = lo - new Vector3(FootprintSlack);
            highs[i] = hi + new Vector3(FootprintSlack);
            boxFloor[i] = boxes[i].TopSlope() <= settings.MaxSlope;
        }
        var row = new int[boxes.Count];
        var spans = new Span[boxes.Count];

        for (int z = 0; z < depth; z++)
        {
            float pz = minZ + (z + 0.5f) * cs;
            int inRow = 0;
            for (int i = 0; i < boxes.Count; i++)
                if (pz >= lows[i].Z && pz <= highs[i].Z) row[inRow++] = i;
            if (inRow == 0) continue;
            for (int x = 0; x < width; x++)
            {
                float px = minX + (x + 0.5f) * cs;
                int count = 0;
                for (int k = 0; k < inRow; k++)
                {
                    int i = row[k];
                    if (px < lows[i].X || px > highs[i].X) continue;
                    if (boxes[i].VerticalSpan(px, pz, out float b, out float t)) Insert(spans, ref count, new Span(b, t, boxFloor[i]));
                }
                if (count == 0) continue;
                int idx = z * width + x;
                ChooseFloor(spans, count, settings.AgentHeight, out float h, out bool ok);
                heights[idx] = h;
                floor[idx] = ok;
            }
        }

        var walkable = Erode(width, depth, cs, settings, heights, floor);
        return new NavGrid(minX, minZ, width, depth, settings, heights, walkable);
    }

    /// <summary>A solid run of one box over a column.</summary>
    private readonly record struct Span(float Bottom, float Top, bool Floor);

    // Keeps the column's runs ordered by their bottoms; a later run with an equal bottom goes after the earlier ones.
    private static void Insert(Span[] spans, ref int count, Span span)
    {
        int at = count++;
        while (at > 0 && spans[at - 1].Bottom > span.Bottom)
        {
            spans[at] = spans[at - 1];
            at--;
        }
        spans[at] = span;
    }

    /// <summary>Picks the lowest top of a solid run with headroom above it.</summary>
    private static void ChooseFloor(Span[] spans, int count, float headroom, out float height, out bool ok)
    {
        height = 0f;
        ok = false;
        int at = 0;
        while (at < count)
        {
            // Merge spans that touch or overlap into one solid run.
            float top = spans[at].Top;
            bool isFloor = spans[at].Floor;
            int next = at + 1;
            while (next < count && spans[next].Bottom <= top + 1e-4f)
            {
                if (spans[next].Top >= top)
                {
                    isFloor = spans[next].Floor;
                    top = spans[next].Top;
                }
                next++;
            }
            float ceiling = next < count ? spans[next].Bottom : float.PositiveInfinity;
            if (isFloor && ceiling - top >= headroom)
            {
                height = top;
                ok = true;
                return;
            }
            at = next;
        }
    }

    /// <summary>Floors within the agent radius of a void, an unusable column or a height change of more than a step are not walkable.</summary>
    private static bool[] Erode(int width, int depth, float cs, NavBakeSettings settings, float[] heights, bool[] floor)
    {
        var walkable = new bool[floor.Length];
        float radius = settings.AgentRadius;
        int r = (int)MathF.Ceiling(radius / cs + 0.5f);
        // The neighbours that matter: those whose nearest point (an edge, or a corner for a diagonal neighbour)
        // lies within the radius of a cell's centre.
        var near = new List<(int Dx, int Dz)>();
        for (int dz = -r; dz <= r; dz++)
            for (int dx = -r; dx <= r; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                float ex = MathF.Max(0f, Math.Abs(dx) - 0.5f), ez = MathF.Max(0f, Math.Abs(dz) - 0.5f);
                if (MathF.Sqrt(ex * ex + ez * ez) * cs < radius) near.Add((dx, dz));
            }
        var offsets = near.ToArray();
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int idx = z * width + x;
                if (!floor[idx]) continue;
                float h = heights[idx];
                bool clear = true;
                for (int k = 0; k < offsets.Length; k++)
                {
                    int nx = x + offsets[k].Dx, nz = z + offsets[k].Dz;
                    if ((uint)nx >= (uint)width || (uint)nz >= (uint)depth)
                    {
                        clear = false;
                        break;
                    }
                    int n = nz * width + nx;
                    if (!floor[n] || MathF.Abs(heights[n] - h) > settings.StepHeight)
                    {
                        clear = false;
                        break;
                    }
                }
                walkable[idx] = clear;
            }
        }
        return walkable;
    }
}
