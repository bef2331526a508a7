using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// The clown: walks straight ahead (world forward) at <see cref="speed"/> on its character controller while the level
/// is played, falling with the fall speed it gathers in the air and starting again from a small downward push each
/// time it stands on the ground. It walks only in PLAYING, and shows "Walk" then, "Idle" otherwise.
/// </summary>
public sealed class Clown : Behaviour
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";

    /// <summary>What the fall speed is set to while on the ground: enough to keep the controller pressed to it.</summary>
    public static readonly Vector3 GroundedGravity = new(0f, -1f, 0f);

    public float speed = 2f;
    public AnimatorController? animatorController;

    /// <summary>The fall velocity gathered so far.</summary>
    public Vector3 gravity;

    public CharacterController? characterMover;

    private GameStateManager? states;
    private Action<GameState>? onState;

    protected override void OnCreate()
    {
        characterMover = GetComponent<CharacterController>();
        animatorController ??= GetComponentInChildren<AnimatorController>(includeInactive: true);
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        onState = ChangeGameState;
        states?.onChangeGameState.AddListener(onState);
        // Until the first state change arrives the level is not being played either.
        Enabled = states?.GameState == GameState.PLAYING;
    }

    protected override void OnDestroy()
    {
        if (states != null && onState != null && !states.IsDestroyed) states.onChangeGameState.RemoveListener(onState);
    }

    private void ChangeGameState(GameState state)
    {
        Enabled = state == GameState.PLAYING;
        animatorController?.SetState(Enabled ? WalkState : IdleState);
    }

    protected override void FixedUpdate()
    {
        if (characterMover == null) return;
        float dt = Time.FixedDeltaTime;
        gravity += Physics.Gravity * dt;
        if (characterMover.IsGrounded) gravity = GroundedGravity;
        characterMover.Move((gravity + Vector3.UnitZ * speed) * dt);
    }
}
