using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>Moves the runner with its character controller: the controller's own grounded flag and velocity.</summary>
public sealed class CharacterControllerMover : Behaviour, IRunnerMover
{
    public CharacterController? characterController;

    public bool IsGrounded => characterController != null && characterController.IsGrounded;

    public Vector3 Velocity => characterController?.Velocity ?? Vector3.Zero;

    protected override void OnCreate() => characterController ??= GetComponent<CharacterController>();

    public void Move(Vector3 to) => characterController?.Move(to);
}
