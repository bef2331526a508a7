using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// Moves the runner with its character controller while it is off the walkable surface (dropping, falling) and with
/// its navigation agent once it stands on it. The agent stays off until the runner first lands.
/// </summary>
public sealed class NavMeshAgentMover : Behaviour, IRunnerMover
{
    public NavAgent? agent;
    public CharacterController? characterController;

    public bool IsGrounded => characterController != null && characterController.IsGrounded;

    public Vector3 Velocity => agent?.Velocity ?? Vector3.Zero;

    /// <summary>Whether the agent stands on the walkable surface (then it, not the controller, moves the runner).</summary>
    public bool IsOnSurface => agent != null && agent.IsOnSurface;

    protected override void OnCreate()
    {
        agent ??= GetComponent<NavAgent>();
        characterController ??= GetComponent<CharacterController>();
        if (agent != null) agent.Enabled = false;
        // A run-time listener: a copy of this runner makes its own when it is created.
        GetComponent<Runner>()?.onGrounded.AddListener(EnableAgent);
    }

    public void Move(Vector3 to)
    {
        if (IsOnSurface) return;
        characterController?.Move(to);
    }

    /// <summary>Plans the walk to <paramref name="destination"/>; ignored while the agent is off the surface.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (agent == null || !agent.Enabled) return;
        agent.SetDestination(destination);
    }

    private void EnableAgent()
    {
        if (agent != null) agent.Enabled = true;
    }
}
