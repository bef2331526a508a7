using Zeltor.Platform;

namespace Zeltor;

/// <summary>Wiring point that sets the scene's game state to <see cref="state"/>; does nothing in a scene without a <see cref="GameStateManager"/>.</summary>
public sealed class ChangeGameStateAction : Behaviour
{
    public GameState state;

    public void Execute()
    {
        var manager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (!IsNullOrDestroyed(manager)) manager!.SetState(state);
    }
}
