using System.Numerics;

namespace Zeltor.Platform;

/// <summary>
/// What a character controller hit while moving: the collider, its body, the point and normal of the touch, and the
/// direction and length of the move. The controller reuses one instance: read it inside the callback.
/// </summary>
public sealed class ControllerColliderHit
{
    public CharacterController? Controller { get; internal set; }

    public Collider? Collider { get; internal set; }

    /// <summary>The hit collider's body, or null when it is static.</summary>
    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public SceneObject? SceneObject => Collider?.SceneObject;

    public Transform? Transform => Collider?.Transform;

    public Vector3 Point { get; internal set; }

    /// <summary>Surface normal at the point, facing the controller.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Unit direction of the move that ran into the collider.</summary>
    public Vector3 MoveDirection { get; internal set; }

    public float MoveLength { get; internal set; }
}
