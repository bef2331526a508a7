/*
 * Start subscribes Execute to the scene's GameStateManager and OnDestroy removes it, so only
 * changes announced in between are compared with target.
 */
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Raises <see cref="onGameState"/> every time the scene enters <see cref="target"/>.</summary>
public sealed class ChangeGameStateListener : Behaviour
{
    public GameState target;

    public SceneEvent onGameState = new();

    private GameStateManager? manager;

    public void Execute(GameState state)
    {
        // SetState announces unchanged states too, so setting the target state twice raises the
        // event twice.
        if (state == target) onGameState.Invoke();
    }

    protected override void Start()
    {
        manager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (!IsNullOrDestroyed(manager)) manager!.onChangeGameState.AddListener(Execute);
    }

    protected override void OnDestroy() => manager?.onChangeGameState.RemoveListener(Execute);
}
