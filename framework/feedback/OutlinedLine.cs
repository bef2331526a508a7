using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>A line drawn twice, a wider outline under it, grown one point at a time.</summary>
public class OutlinedLine : Behaviour
{
    public LineRenderer? line;
    public LineRenderer? outline;

    public void Reset()
    {
        if (line != null) line.PositionCount = 0;
        if (outline != null) outline.PositionCount = 0;
    }

    /// <summary>Sets a point on both lines; an index at the end adds a point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (line == null || outline == null || index < 0) return;
        if (index >= line.PositionCount)
        {
            line.PositionCount++;
            outline.PositionCount = line.PositionCount;
        }
        if (index >= line.PositionCount) return;
        line.SetPosition(index, position);
        outline.SetPosition(index, position);
    }
}
