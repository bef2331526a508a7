using System.Numerics;

namespace Zeltor.Platform;

/// <summary>What a ray cast hit: the point, the surface normal, the distance along the ray, and the collider with its body and transform.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;

    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public readonly RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public readonly Transform? Transform => Collider?.Transform;
}
