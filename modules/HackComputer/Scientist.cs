using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>
/// The scientist: once switched on he waits <see cref="startDelay"/> seconds of real time, then walks to the exit
/// point by navigation; <see cref="Back"/> sends him back to the computer. He shows "Walk" while moving, "Idle" at rest.
/// </summary>
public sealed class Scientist : Behaviour
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";

    public float speed = 10f;
    public float startDelay = 1f;
    public Transform? exitPoint;
    public Transform? computerPoint;

    private NavAgent? agent;
    private AnimatorController? animatorController;
    private bool started;
    private Tween leave;

    /// <summary>True once <see cref="Back"/> was called.</summary>
    public bool ComingBack { get; private set; }

    public NavAgent? Agent => agent;

    protected override void OnCreate()
    {
        agent = GetComponent<NavAgent>();
        if (agent != null) agent.Speed = speed;
        animatorController = GetComponentInChildren<AnimatorController>();
    }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        leave = Tween.DelayedCall(startDelay, GoToExit, ignoreTimeScale: true);
    }

    protected override void OnDestroy() => leave.Kill();

    public void Back()
    {
        ComingBack = true;
        leave.Kill();
        if (agent != null && computerPoint != null) agent.SetDestination(computerPoint.Position);
    }

    protected override void Update()
    {
        if (agent == null || animatorController == null) return;
        animatorController.SetState(agent.Velocity.LengthSquared() <= 0.01f ? IdleState : WalkState);
    }

    private void GoToExit()
    {
        if (agent != null && exitPoint != null && !ComingBack) agent.SetDestination(exitPoint.Position);
    }
}
