/*
 * Listens to the scene's game state and answers each change with a sound, a haptic pulse or both.
 * Start looks up the three managers and subscribes, and OnDestroy unsubscribes; a manager that
 * comes back null is skipped, so the others still work.
 */
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The sound and haptic pulse of each step of the level flow: start, win, loss, pause.</summary>
public sealed class FlowFeedback : Behaviour
{
    private GameStateManager? states;
    private SoundMananger? sound;
    private HapticsManager? haptics;

    protected override void Start()
    {
        var container = ServiceContainer.Instance;
        states = container.GetFromScene<GameStateManager>();
        sound = container.GetFromScene<SoundMananger>();
        haptics = container.GetFromScene<HapticsManager>();
        states?.onChangeGameState.AddListener(OnState);
    }

    protected override void OnDestroy() => states?.onChangeGameState.RemoveListener(OnState);

    private void OnState(GameState state)
    {
        // Only the new state is known here, so entering PLAYING from a pause gives the same tap as
        // a fresh start. States without a case stay silent.
        switch (state)
        {
            case GameState.PLAYING:
                sound?.Play(KitSounds.Tap);
                haptics?.Light();
                break;
            case GameState.PAUSED:
                sound?.Play(KitSounds.Click);
                break;
            case GameState.WIN:
                sound?.Play(KitSounds.Win);
                haptics?.Success();
                break;
            case GameState.GAME_OVER:
                sound?.Play(KitSounds.Fail);
                haptics?.Failure();
                break;
        }
    }
}
