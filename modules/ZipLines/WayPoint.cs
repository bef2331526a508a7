using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A point of a rail.</summary>
public sealed class WayPoint : Behaviour
{
    public Vector3 Position => Transform.Position;

    public Vector3 LocalPosition => Transform.LocalPosition;
}
