/*
 * Looks up the RigidBody at creation and passes moves, turns and forces to it; without one,
 * position and rotation come from the Transform, velocity is zero and the other calls do nothing.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Moves a rigid body kinematically by each step's displacement.</summary>
public class RigibodyMovementController : MovementController
{
    private RigidBody? rigidbody;

    public Vector3 Velocity => rigidbody?.Velocity ?? Vector3.Zero;

    public override Vector3 Postion => rigidbody?.Position ?? Transform.Position;

    public override Quaternion Rotation => rigidbody?.Rotation ?? Transform.Rotation;

    protected override void OnCreate() => rigidbody = GetComponent<RigidBody>();

    /// <summary>
    /// The step is added to the body's current position: from z = 2, a movement of 0.5 along z
    /// targets 2.5.
    /// </summary>
    public override void Move(Vector3 movement) => rigidbody?.MovePosition(rigidbody.Position + movement);

    public override void Rotate(Quaternion rotation) => rigidbody?.MoveRotation(rotation);

    public void AddForce(Vector3 force, ForceMode mode) => rigidbody?.AddForce(force, mode);
}
