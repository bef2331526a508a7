using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>Rides along with the rig at a fixed offset down the road; with no target it stays where it is.</summary>
public sealed class ChaseCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (target == null) return;
        Transform.Position = new Vector3(offset.X, offset.Y, target.Position.Z + offset.Z);
    }
}
