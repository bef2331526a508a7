using System.Numerics;
using Zeltor.JumpAndRun;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// An opponent runner: it drops from the airplane after a delay, falls under gravity and, once on the walkable
/// surface, walks by navigation to the key and then to the door.
/// </summary>
public sealed class RunnerAIController : Behaviour
{
    public Runner? runner;
    public Transform? key;
    public Transform? door;

    /// <summary>Real-time seconds from the start of the countdown (the start of play) to the drop.</summary>
    public float delayToJump = 3f;

    private NavMeshAgentMover? agent;
    private Vector3 playerMovement;
    private Transform? goal;
    private Tween drop;

    public Transform? Goal => goal;

    public NavMeshAgentMover? Agent => agent;

    protected override void OnCreate()
    {
        goal = key;
        Enabled = false;
        if (runner == null) return;
        runner.Enabled = false;
        runner.onCollectKey.AddListener(HeadForTheDoor);
    }

    /// <summary>
    /// Starts the wait for the drop. The rival is made with the level, hanging under the airplane, and waits from the
    /// start of play, when the airplane sets off.
    /// </summary>
    public void CountDown()
    {
        if (runner == null || drop.IsActive) return;
        drop = Tween.DelayedCall(delayToJump, Drop, ignoreTimeScale: true).SetOwner(this);
    }

    protected override void Start() => agent = runner?.GetComponent<NavMeshAgentMover>();

    protected override void FixedUpdate()
    {
        if (runner == null) return;
        if (runner.Grounded && goal != null) agent?.SetDestination(goal.Position);
        float dt = Time.FixedDeltaTime;
        playerMovement += Physics.Gravity * dt;
        runner.Move(playerMovement * dt);
    }

    protected override void OnDestroy() => drop.Kill();

    private void HeadForTheDoor() => goal = door;

    private void Drop()
    {
        if (runner == null || !runner.IsAlive) return;
        Enabled = true;
        runner.Transform.SetParent(null, keepWorld: true);
        runner.Enabled = true;
        runner.Transform.Rotation = Quaternion.Identity;
        runner.Jump();
    }
}
