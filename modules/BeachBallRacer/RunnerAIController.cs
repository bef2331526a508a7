using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// The opponent runner: while the level is played it walks by navigation to a point on the ball's −x side and, when
/// the ball touches it, kicks it toward +x. In any other state it stands where it is.
/// </summary>
public sealed class RunnerAIController : Behaviour
{
    public Runner? runner;
    public Transform? ball;
    public float offset = 0.6f;

    private NavMeshAgentMover? agent;
    private Vector3 playerMovement;
    private Transform? goal;
    private GameStateManager? states;
    private bool parkedAgent;

    public Transform? Goal => goal;

    public Vector3 PlayerMovement => playerMovement;

    protected override void OnCreate()
    {
        goal = ball;
        Enabled = false;
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddPersistentListener(this, static (s, state) => s.StateChanged(state));
    }

    protected override void Start() => agent = runner?.GetComponent<NavMeshAgentMover>();

    protected override void FixedUpdate()
    {
        if (runner == null) return;
        agent ??= runner.GetComponent<NavMeshAgentMover>();
        if (runner.Grounded && goal != null) agent?.SetDestination(goal.Position - new Vector3(MathF.Abs(offset), 0f, 0f));
        float dt = Time.FixedDeltaTime;
        // Standing on the walkable surface the agent carries it: a fall speed kept there would only build up and
        // throw the runner down at the first step off the surface.
        if (runner.Grounded && agent != null && agent.IsOnSurface) playerMovement = Vector3.Zero;
        else playerMovement += Physics.Gravity * dt;
        runner.Move(playerMovement * dt);
    }

    protected override void OnCollisionEnter(Collision collision) => Kick(collision.Collider);

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Kick(hit.Collider);

    /// <summary>Whatever way it faces, the opponent kicks toward +x.</summary>
    public void Kick(Collider? other)
    {
        if (runner == null || other == null || !other.CompareTag(Runner.ProjectileTag)) return;
        var body = other.AttachedRigidBody;
        if (body == null || body.IsKinematic) return;
        runner.Shoot(body, Vector3.UnitX);
    }

    private void StateChanged(GameState state)
    {
        bool playing = state == GameState.PLAYING;
        Enabled = playing;
        var nav = agent?.agent ?? runner?.GetComponent<NavAgent>();
        if (nav == null) return;
        // The agent would coast on along its path: it is switched off while the level is not played, and back on
        // (if it had landed) when play resumes.
        if (!playing)
        {
            if (nav.Enabled) parkedAgent = true;
            nav.Enabled = false;
        }
        else if (parkedAgent)
        {
            parkedAgent = false;
            nav.Enabled = true;
        }
    }
}
