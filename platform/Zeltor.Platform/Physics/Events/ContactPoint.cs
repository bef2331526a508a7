using System.Numerics;

namespace Zeltor.Platform;

/// <summary>One point of a contact: where it is, the normal pointing toward the collider that receives the notification, and the impulse that separated the two.</summary>
public struct ContactPoint
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Separation;
    public float Impulse;
    public Collider? ThisCollider;
    public Collider? OtherCollider;
}
