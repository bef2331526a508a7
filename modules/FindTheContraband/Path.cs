using System.Numerics;

namespace Zeltor.FindTheContraband;

/// <summary>The points a path mover runs through, in world space.</summary>
public sealed class Path(Vector3[] path)
{
    public readonly Vector3[] path = path;
}
