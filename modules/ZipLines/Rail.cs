using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A walkable line of way points, walked in ascending world z.</summary>
public sealed class Rail : Behaviour
{
    private WayPoint[] wayspoints = [];
    private Vector3[]? orderedPositions;

    public IReadOnlyList<WayPoint> WayPoints => wayspoints;

    /// <summary>The way points' world positions sorted by z, taken on first use and kept, so later moves are not seen.</summary>
    public Vector3[] Positions => orderedPositions ??= OrderedPositions();

    protected override void OnCreate() => wayspoints = GetComponentsInChildren<WayPoint>();

    /// <summary>The distance from <paramref name="fromPosition"/> to the first way point and on through the others.</summary>
    public float GetDesplacement(Vector3 fromPosition)
    {
        var positions = Positions;
        float total = 0f;
        var previous = fromPosition;
        for (int i = 0; i < positions.Length; i++)
        {
            total += Vector3.Distance(previous, positions[i]);
            previous = positions[i];
        }
        return total;
    }

    private Vector3[] OrderedPositions()
    {
        var positions = new Vector3[wayspoints.Length];
        for (int i = 0; i < positions.Length; i++) positions[i] = wayspoints[i].Position;
        // Insertion sort: stable, so way points at the same z keep their child order.
        for (int i = 1; i < positions.Length; i++)
        {
            var p = positions[i];
            int j = i - 1;
            while (j >= 0 && positions[j].Z > p.Z)
            {
                positions[j + 1] = positions[j];
                j--;
            }
            positions[j + 1] = p;
        }
        return positions;
    }
}
