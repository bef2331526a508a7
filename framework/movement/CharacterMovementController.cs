using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Moves a character controller by the queued displacement each physics step, pressed down by its time in the air.</summary>
public class CharacterMovementController : MovementController
{
    private RigidBody? rigidbody;
    private CharacterController? characterController;
    private Vector3 nextMovement;
    private float jumpingTime;

    public Vector3 Velocity => rigidbody?.Velocity ?? Vector3.Zero;

    public override Vector3 Postion => rigidbody?.Position ?? Transform.Position;

    public override Quaternion Rotation => rigidbody?.Rotation ?? Transform.Rotation;

    protected override void OnCreate()
    {
        rigidbody = GetComponent<RigidBody>();
        characterController = GetComponent<CharacterController>();
    }

    /// <summary>Replaces the displacement queued for this step: the last call in a step wins.</summary>
    public override void Move(Vector3 movement) => nextMovement = movement;

    public override void Rotate(Quaternion rotation) => rigidbody?.MoveRotation(rotation);

    public void AddForce(Vector3 force, ForceMode mode) => rigidbody?.AddForce(force, mode);

    protected override void FixedUpdate()
    {
        if (characterController == null) return;
        float step = Time.FixedDeltaTime;
        jumpingTime = characterController.IsGrounded ? step : jumpingTime + step;
        characterController.Move(nextMovement + new Vector3(0f, -jumpingTime, 0f));
        nextMovement = Vector3.Zero;
    }
}
