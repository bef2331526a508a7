using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Stops game time while the game is paused and gives back the time scale it found when play resumes.</summary>
public sealed class PauseClock : Behaviour
{
    private GameStateManager? states;
    private float scaleBeforePause = 1f;
    private bool paused;

    protected override void Start()
    {
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(OnState);
    }

    private void OnState(GameState state)
    {
        if (state == GameState.PAUSED)
        {
            if (paused) return;
            paused = true;
            scaleBeforePause = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else if (paused)
        {
            paused = false;
            Time.TimeScale = scaleBeforePause;
        }
    }

    protected override void OnDestroy()
    {
        states?.onChangeGameState.RemoveListener(OnState);
        if (paused) Time.TimeScale = scaleBeforePause;
    }
}
