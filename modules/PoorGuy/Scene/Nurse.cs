using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The nurse behind the stretcher: she keeps her hands on the push bar, pushes while it rolls and stands when it
/// stops; she cheers when the passenger is delivered and despairs when he is thrown off. She is only a picture: she
/// has no body and never touches anything.
/// </summary>
public sealed class Nurse : Behaviour
{
    public const string Push = "Push";
    public const string Idle = "Idle";
    public const string Cheer = "Victory";
    public const string Despair = "Terrified";

    public Stretcher? stretcher;
    public Animator? animator;
    public Vector3 behind = new(0f, 0f, -1.55f);

    private RigidBody? body;
    private GameStateManager? states;
    private string current = "";

    protected override void Start()
    {
        body = stretcher?.GetComponent<RigidBody>();
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
    }

    protected override void LateUpdate()
    {
        if (stretcher == null) return;
        var s = stretcher.Transform.Position;
        Transform.Position = new Vector3(s.X, s.Y, s.Z) + behind;
        var state = states?.GameState ?? GameState.LOADING;
        float speed = body == null ? 0f : body.Velocity.Z;
        Play(state switch
        {
            GameState.WIN => Cheer,
            GameState.GAME_OVER => Despair,
            _ => speed > 0.3f || stretcher.accelerating ? Push : Idle,
        });
        if (animator != null) animator.Speed = current == Push ? Math.Clamp(0.6f + speed * 0.35f, 0.6f, 2.2f) : 1f;
    }

    private void Play(string state)
    {
        if (state == current || animator == null) return;
        current = state;
        animator.CrossFade(state, 0.15f);
    }
}
