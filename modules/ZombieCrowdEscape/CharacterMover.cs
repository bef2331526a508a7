using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// Walks a character on its character controller: plays "Running" while the controller moves and "Idle" while it
/// stands, and shoves the loose bodies it runs into.
/// </summary>
public sealed class CharacterMover : Behaviour
{
    public const string Running = "Running";
    public const string Idle = "Idle";

    /// <summary>The velocity change, per unit of move direction, given to a loose body the character runs into.</summary>
    public const float PushSpeed = 5f;

    /// <summary>
    /// Slower than this (units per second) counts as standing: a controller pressed into the ground or into a
    /// neighbour creeps by a hair each step, and that is no run.
    /// </summary>
    public const float StandingSpeed = 0.05f;

    public AnimatorController? animatorController;

    private CharacterController? characterController;

    public CharacterController? Controller => characterController;

    public bool IsGrounded => characterController != null && characterController.IsGrounded;

    /// <summary>The controller's velocity, normalised (zero while it stands).</summary>
    public Vector3 Direction => characterController == null ? Vector3.Zero : MathX.SafeNormalize(characterController.Velocity);

    public bool IsMoving => characterController != null && characterController.Velocity.LengthSquared() > StandingSpeed * StandingSpeed;

    protected override void OnCreate() => characterController = GetComponent<CharacterController>();

    protected override void Update() => animatorController?.SetState(IsMoving ? Running : Idle);

    public void Move(Vector3 motion) => characterController?.Move(motion);

    /// <summary>Turns to look along a non-zero direction; a zero one leaves the character as it is.</summary>
    public void RotateTo(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f || !MathX.IsFinite(direction)) return;
        Transform.Rotation = MathX.LookRotation(direction);
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var body = hit.RigidBody;
        if (body == null || body.IsKinematic) return;
        body.AddForce(hit.MoveDirection * PushSpeed, ForceMode.VelocityChange);
    }
}
