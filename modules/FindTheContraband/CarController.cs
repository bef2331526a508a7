using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>Drives the car in along its intro path when play starts; the exit path plays when the scene asks for it.</summary>
public sealed class CarController : Behaviour
{
    public WayPointsMover? intro;
    public WayPointsMover? exit;

    private GameStateManager? states;
    private Action<GameState>? changed;

    protected override void OnCreate()
    {
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (states == null) return;
        changed = OnChangeGameState;
        states.onChangeGameState.AddListener(changed);
    }

    protected override void OnDestroy()
    {
        if (states != null && changed != null) states.onChangeGameState.RemoveListener(changed);
    }

    private void OnChangeGameState(GameState state)
    {
        if (state == GameState.PLAYING) intro?.Play();
    }

    public void Exit() => exit?.Play();
}
