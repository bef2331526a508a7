using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A hook line: a pole at the far end and a two-point line from the hand to the pole's attach point.</summary>
public sealed class ZipLine : Behaviour
{
    public Transform? toten;
    public LineRenderer? line;
    public Transform? lineTotenPosition;

    private Vector3 PolePoint => (lineTotenPosition ?? toten ?? Transform).Position;

    public void Build(Vector3 from, Vector3 to)
    {
        if (toten != null) toten.Position = to;
        if (line == null) return;
        line.PositionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, PolePoint);
    }

    public void SetHandPoint(Vector3 position) => line?.SetPosition(0, position);

    public void SetPolePoint(Vector3 position)
    {
        if (toten != null) toten.Position = position;
        line?.SetPosition(1, PolePoint);
    }
}
