using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Where a grounded wheel touches: the point, the ground normal, the collider, and the suspension force pressing it down.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public Collider? Collider;
    public float Force;

    /// <summary>Speed of the contact along the wheel's heading (units/s).</summary>
    public float ForwardSpeed;

    /// <summary>Speed of the contact across the wheel's heading (units/s).</summary>
    public float SidewaysSpeed;
}
