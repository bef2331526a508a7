/*
 * Turns a list of control points into a curve that can be sampled by distance travelled, so an
 * evenly rising share moves at a nearly even speed whatever the spacing of the points.
 * SetWaypoints stores the points, then Build fills in the start and measures the curve by walking
 * it in short steps; PointAt and WaypointShare rely on those tables. Arrays are kept and reused,
 * so the counts, not the array lengths, tell which entries are valid.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The geometry of a path tween: the control points (the target's start first), an arc-length table and the share of the path at each waypoint.</summary>
internal sealed class TweenPath
{
    private Vector3[] points = new Vector3[8];
    private float[] lengths = new float[16];
    private float[] waypointShares = new float[8];
    private int sampleCount;

    public PathType Type;
    public int Resolution = 10;
    public int PointCount;
    public int Segments;
    public int WaypointCount;
    public float Length;

    /// <summary>The share of the path at the last render; −1 before the first one, so the start waypoint fires.</summary>
    public float LastShare = -1f;

    /// <summary>Stores the waypoints given by the caller; the start point is filled in when the tween starts.</summary>
    public void SetWaypoints(ReadOnlySpan<Vector3> waypoints, PathType type, int resolution)
    {
        if (type == PathType.CubicBezier && waypoints.Length % 3 != 0)
            throw new ArgumentException(
                $"a cubic Bezier path needs its waypoints in threes (control out, control in, end point); got {waypoints.Length}",
                nameof(waypoints));
        for (int i = 0; i < waypoints.Length; i++)
            if (!MathX.IsFinite(waypoints[i])) throw new ArgumentException($"path waypoint {i} is not a finite point", nameof(waypoints));
        Type = type;
        Resolution = Math.Max(1, resolution);
        PointCount = waypoints.Length + 1;
        Grow(ref points, PointCount);
        // Slot 0 stays free for the start, which Build writes; until then it may hold a value from
        // an earlier use.
        waypoints.CopyTo(points.AsSpan(1));
        LastShare = -1f;
        Length = 0f;
        Segments = 0;
        WaypointCount = 0;
    }

    public Vector3 StartPoint => points[0];

    public Vector3 EndPoint => points[PointCount - 1];

    /// <summary>Builds the tables from the target's position at the start.</summary>
    public void Build(Vector3 start)
    {
        points[0] = start;
        // Six Bezier waypoints give PointCount 7, hence 2 segments and 3 reported waypoints:
        // handles shape the curve but are not counted.
        Segments = Type == PathType.CubicBezier ? (PointCount - 1) / 3 : PointCount - 1;
        WaypointCount = Segments + 1;
        // Neighbouring segments share a sample, so segment s starts at index s * Resolution; 2
        // segments at resolution 10 need 21 samples.
        sampleCount = Segments * Resolution + 1;
        Grow(ref lengths, sampleCount);
        Grow(ref waypointShares, WaypointCount);
        lengths[0] = 0f;
        var prev = start;
        for (int s = 0; s < Segments; s++)
        {
            for (int k = 1; k <= Resolution; k++)
            {
                var p = Evaluate(s, k / (float)Resolution);
                int j = s * Resolution + k;
                // Sums straight chords, so Length comes out slightly short on curves; a higher
                // Resolution narrows the gap.
                lengths[j] = lengths[j - 1] + Vector3.Distance(prev, p);
                prev = p;
            }
        }
        Length = lengths[sampleCount - 1];
        // A path of zero length gets share 0 for every waypoint instead of dividing by zero.
        for (int w = 0; w < WaypointCount; w++)
            waypointShares[w] = Length > 0f ? lengths[w * Resolution] / Length : 0f;
        if (Length > 0f) waypointShares[WaypointCount - 1] = 1f;
    }

    public float WaypointShare(int index) => waypointShares[index];

    /// <summary>The point at a share of the path's length (0 = start, 1 = end).</summary>
    public Vector3 PointAt(float share)
    {
        if (Segments == 0) return points[0];
        if (share <= 0f) return points[0];
        if (share >= 1f || Length <= 0f) return share >= 1f ? EndPoint : points[0];
        float d = share * Length;
        int lo = 0, hi = sampleCount - 1;
        // Binary search over the non-decreasing lengths, ending with lo and hi on the adjacent
        // samples around d.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] <= d) lo = mid;
            else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (d - lengths[lo]) / span : 0f;
        int segment = lo / Resolution;
        // With resolution 10, lo 13 and f 0.5, this is segment 1 at t = (13 - 10 + 0.5) / 10 =
        // 0.35.
        float t = (lo - segment * Resolution + f) / Resolution;
        if (segment >= Segments)
        {
            segment = Segments - 1;
            t = 1f;
        }
        return Evaluate(segment, t);
    }

    private Vector3 Evaluate(int segment, float t)
    {
        switch (Type)
        {
            case PathType.CatmullRom:
                {
                    var p1 = points[segment];
                    var p2 = points[segment + 1];
                    // The end segments lack an outer neighbour, so one is mirrored: p1 = 0 and p2
                    // = 4 give p0 = -4.
                    var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
                    var p3 = segment + 2 < PointCount ? points[segment + 2] : 2f * p2 - p1;
                    float t2 = t * t;
                    float t3 = t2 * t;
                    return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
                }
            case PathType.CubicBezier:
                {
                    // Each segment starts on the previous one's end point: segment 1 reads points
                    // 3 to 6.
                    int i = segment * 3;
                    var a = points[i];
                    var c1 = points[i + 1];
                    var c2 = points[i + 2];
                    var b = points[i + 3];
                    float u = 1f - t;
                    return u * u * u * a + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * b;
                }
            default:
                return Vector3.Lerp(points[segment], points[segment + 1], t);
        }
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        // Old contents are dropped, not copied, so callers must refill the array after growing it.
        if (array.Length < size) array = new T[Math.Max(size, array.Length * 2)];
    }
}
