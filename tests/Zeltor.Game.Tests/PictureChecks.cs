namespace Zeltor.Game.Tests;

/// <summary>What a finished picture shows: many colours (shading, not flat fills) and lines of text (rows with many sharp edges).</summary>
public static class PictureChecks
{
    /// <summary>Distinct colours after dropping the lowest two bits of each channel (noise-free count).</summary>
    public static int DistinctColours(PngPicture p)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                var (r, g, b) = p[x, y];
                seen.Add(((r >> 2) << 12) | ((g >> 2) << 6) | (b >> 2));
            }
        return seen.Count;
    }

    /// <summary>Rows crossed by at least <paramref name="minEdges"/> sharp brightness steps: glyph strokes give many per row, shapes only a few.</summary>
    public static int TextLikeRows(PngPicture p, int minEdges = 12, int step = 70)
    {
        int rows = 0;
        for (int y = 0; y < p.Height; y++)
        {
            int edges = 0;
            int last = Luma(p[0, y]);
            for (int x = 1; x < p.Width; x++)
            {
                int l = Luma(p[x, y]);
                if (Math.Abs(l - last) >= step) edges++;
                last = l;
            }
            if (edges >= minEdges) rows++;
        }
        return rows;
    }

    private static int Luma((byte R, byte G, byte B) c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;
}
