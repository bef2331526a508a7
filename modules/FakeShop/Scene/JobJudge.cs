using System.Numerics;

namespace Zeltor.FakeShop;

/// <summary>
/// How the customer looks at the bag: the share of the logo patch's cells that have paint in them, and the share of
/// the bag's paint that went outside the patch.
/// </summary>
public static class JobJudge
{
    public const int Columns = 6;
    public const int Rows = 3;

    public static (float Coverage, float Mess) Look(IReadOnlyList<Zeltor.Platform.Transform> paint, Zeltor.Platform.Transform bag, Span<bool> cells)
    {
        cells.Clear();
        int outside = 0, total = 0;
        var c = Workshop.PatchCentre;
        var h = Workshop.PatchHalf;
        for (int i = 0; i < paint.Count; i++)
        {
            var p = paint[i];
            if (p.Parent != bag) continue;
            total++;
            var at = p.Position;
            float u = (at.X - (c.X - h.X)) / (2f * h.X);
            float v = (at.Z - (c.Z - h.Y)) / (2f * h.Y);
            if (u < 0f || u >= 1f || v < 0f || v >= 1f || MathF.Abs(at.Y - Workshop.BagTop) > 0.1f)
            {
                outside++;
                continue;
            }
            cells[(int)(v * Rows) * Columns + (int)(u * Columns)] = true;
        }
        int painted = 0;
        foreach (var cell in cells)
            if (cell) painted++;
        return (painted / (float)cells.Length, total == 0 ? 0f : outside / (float)total);
    }
}
