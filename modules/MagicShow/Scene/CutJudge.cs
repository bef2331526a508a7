using System.Numerics;

namespace Zeltor.MagicShow;

/// <summary>What the judge made of a drawn cut.</summary>
public readonly record struct CutVerdict(bool Good, bool CrossesBox, float WorstStray, float MeanStray)
{
    /// <summary>How close the cut kept to the line, 0 (at the band's edge) to 1 (on it).</summary>
    public float Accuracy(float band) => band <= 0f ? 0f : Math.Clamp(1f - MeanStray / band, 0f, 1f);
}

/// <summary>
/// Decides whether a drawn cut makes the trick work: it must run across the box from its top edge to its bottom edge
/// and, everywhere over the box's front, keep within the band around the dotted line. The stroke is checked along its
/// segments, not only at its points, so a quick zigzag between two points does not slip through.
/// </summary>
public static class CutJudge
{
    private const int SamplesPerSegment = 6;

    public static CutVerdict Judge(ReadOnlySpan<Vector3> points, Vector3 boxCenter, float[] line, float band)
    {
        if (points.Length < 2) return new CutVerdict(false, false, float.PositiveInfinity, float.PositiveInfinity);
        float h = ShowGeometry.BoxSize.Y * 0.5f;
        float top = float.NegativeInfinity, bottom = float.PositiveInfinity;
        float worst = 0f, sum = 0f;
        int samples = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i] - boxCenter;
            top = MathF.Max(top, p.Y);
            bottom = MathF.Min(bottom, p.Y);
            if (i == 0) continue;
            var q = points[i - 1] - boxCenter;
            for (int k = 0; k < SamplesPerSegment; k++)
            {
                var s = Vector3.Lerp(q, p, k / (float)SamplesPerSegment);
                if (MathF.Abs(s.Y) > h) continue;
                float stray = MathF.Abs(s.X - TrickLayout.OffsetAt(line, s.Y));
                worst = MathF.Max(worst, stray);
                sum += stray;
                samples++;
            }
        }
        bool crosses = top >= h - ShowGeometry.EdgeSlack && bottom <= -h + ShowGeometry.EdgeSlack && samples > 0;
        float mean = samples == 0 ? float.PositiveInfinity : sum / samples;
        return new CutVerdict(crosses && worst <= band, crosses, samples == 0 ? float.PositiveInfinity : worst, mean);
    }
}
