/*
 * Chases whatever its view mask catches. Update looks for a collider within viewDistance and keeps
 * the answer in isViewPlayer and the collider in targetColliders; FixedUpdate reads both to turn
 * and step toward it, or else sets the idle animation. A win or game over clears the flag and
 * stops the search for good.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Walks straight at the player while the player is within its view, until the level ends.</summary>
public sealed class Stalker : Behaviour
{
    public static readonly IAnimatorState WALKING = AnimatorState.Create("Walking");

    public float viewDistance = 5f;
    public float velocity = 5f;
    /// <summary>
    /// Zero until set from outside, and a zero mask matches no layer, so nothing is seen.
    /// </summary>
    public int viewLayerMask;
    public AnimatorController? AnimatorController;

    private readonly Collider[] targetColliders = new Collider[1];
    private RigidBody? rb;
    private GameStateManager? states;
    private bool isViewPlayer;
    private bool gameOver;

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody>();
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(OnGameState);
    }

    protected override void OnDestroy() => states?.onChangeGameState.RemoveListener(OnGameState);

    private void OnGameState(GameState state)
    {
        if (state != GameState.WIN && state != GameState.GAME_OVER) return;
        isViewPlayer = false;
        gameOver = true;
    }

    public bool IsViewingPlayer() => isViewPlayer;

    protected override void Update()
    {
        // Looks on every fifth frame to spare physics queries; between looks the last answer
        // stands.
        if (gameOver || Time.FrameCount % 5 != 0) return;
        isViewPlayer = Physics.OverlapSphereNonAlloc(Transform.Position, viewDistance, targetColliders, viewLayerMask, QueryTriggerInteraction.Collide) > 0;
    }

    protected override void FixedUpdate()
    {
        if (!isViewPlayer)
        {
            AnimatorController?.SetState(AnimatorController.Idle);
            return;
        }
        AnimatorController?.SetState(WALKING);
        var target = targetColliders[0].Transform.Position;
        var own = rb != null ? rb.Position : Transform.Position;
        var rotation = PatrolPath.FlatLook(own, target);
        // Keeps its own height and moves at most velocity times the step: 5 units a second over
        // 0.02 s is 0.1 unit. MoveTowards stops at the target instead of passing it.
        var next = MathX.MoveTowards(own, new Vector3(target.X, own.Y, target.Z), velocity * Time.FixedDeltaTime);
        if (rb != null)
        {
            rb.MoveRotation(rotation);
            rb.MovePosition(next);
        }
        else
        {
            Transform.SetPositionAndRotation(next, rotation);
        }
    }

    public void RotateTo(Vector3 position)
    {
        var rotation = PatrolPath.FlatLook(Transform.Position, position);
        if (rb != null) rb.MoveRotation(rotation);
        else Transform.Rotation = rotation;
    }
}
