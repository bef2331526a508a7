using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FrameworkDemo;

/// <summary>The runner: dies on a "BadObject" like every framework player, stops at the end of the level, and bobs its body while it runs.</summary>
public sealed class RunnerPlayer : GenericPlayer
{
    public Transform? body;
    public PlayerMovementController? movement;

    private GameStateManager? states;
    private SoundMananger? sound;
    private HapticsManager? haptics;
    private float fall;
    private bool dead;

    protected override void Start()
    {
        var container = ServiceContainer.Instance;
        states = container.GetFromScene<GameStateManager>();
        sound = container.GetFromScene<SoundMananger>();
        haptics = container.GetFromScene<HapticsManager>();
        states?.onChangeGameState.AddListener(OnState);
    }

    protected override void OnDestroy() => states?.onChangeGameState.RemoveListener(OnState);

    public override void Die()
    {
        if (dead) return;
        dead = true;
        sound?.Play(KitSounds.Hit);
        haptics?.Heavy();
        base.Die();
    }

    private void OnState(GameState state)
    {
        if ((state == GameState.WIN || state == GameState.GAME_OVER) && movement != null) movement.TurnOn = false;
    }

    protected override void Update()
    {
        if (body == null) return;
        if (dead)
        {
            fall = MathF.Min(1f, fall + Time.DeltaTime * 4f);
            body.LocalRotation = MathX.Euler(85f * fall, 0f, 0f);
            body.LocalPosition = new Vector3(0f, 0.9f - 0.5f * fall, 0.4f * fall);
            return;
        }
        bool running = movement is { TurnOn: true };
        float bob = running ? MathF.Abs(MathF.Sin(Time.GameTime * 14f)) * 0.12f : 0f;
        body.LocalPosition = new Vector3(0f, 0.9f + bob, 0f);
        body.LocalRotation = MathX.Euler(running ? 8f : 0f, 0f, 0f);
    }
}
