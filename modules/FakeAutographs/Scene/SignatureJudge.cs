using System.Numerics;

namespace Zeltor.FakeAutographs;

/// <summary>
/// How close a copy is to the signature: the share of the signature's points that have a drawn point within the
/// tolerance (nothing left out), and the share of drawn points within the tolerance of the signature (nothing added).
/// The copy's score is the smaller of the two.
/// </summary>
public static class SignatureJudge
{
    public const float Step = 0.01f;

    public readonly record struct Verdict(float Coverage, float Precision)
    {
        public float Score => MathF.Min(Coverage, Precision);
    }

    public static Verdict Judge(ReadOnlySpan<Vector2> samples, ReadOnlySpan<Vector2> drawn, float tolerance)
    {
        if (samples.Length == 0 || drawn.Length == 0) return new Verdict(0f, 0f);
        float t2 = tolerance * tolerance;
        int covered = 0;
        foreach (var s in samples)
            if (Near(s, drawn, t2)) covered++;
        int precise = 0;
        foreach (var d in drawn)
            if (Near(d, samples, t2)) precise++;
        return new Verdict(covered / (float)samples.Length, precise / (float)drawn.Length);
    }

    /// <summary>Points every <see cref="Step"/> along a polyline, its ends included.</summary>
    public static List<Vector2> Resample(IReadOnlyList<Vector2> line)
    {
        var points = new List<Vector2> { line[0] };
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var b = line[i];
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / Step));
            for (int k = 1; k <= n; k++) points.Add(Vector2.Lerp(a, b, k / (float)n));
        }
        return points;
    }

    private static bool Near(Vector2 p, ReadOnlySpan<Vector2> set, float t2)
    {
        foreach (var q in set)
            if (Vector2.DistanceSquared(p, q) <= t2) return true;
        return false;
    }
}
