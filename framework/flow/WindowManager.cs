using Zeltor.Platform;

namespace Zeltor;

/// <summary>Shows exactly the windows targeted at the current game state and hides the rest, on every state change.</summary>
public sealed class WindowManager : Behaviour
{
    public GameStateManager? gameStateManager;

    private GameWindow[] windows = [];

    public IReadOnlyList<GameWindow> Windows => windows;

    public void ChangeStateHandler(GameState state)
    {
        for (int i = 0; i < windows.Length; i++)
        {
            var window = windows[i];
            if (IsNullOrDestroyed(window)) continue;
            if (window.StateTarget == state) window.Show();
            else window.Hide();
        }
    }

    protected override void OnCreate()
    {
        if (IsNullOrDestroyed(gameStateManager))
        {
            // The scene is meant to wire its manager here; a scene that forgot still gets its windows switched.
            gameStateManager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
            if (IsNullOrDestroyed(gameStateManager))
            {
                Log.Error($"{this}: no GameStateManager is wired or in the scene; windows stay as they are");
                return;
            }
        }
        gameStateManager!.onChangeGameState.AddListener(ChangeStateHandler);
        windows = FindObjectsOfType<GameWindow>(includeInactive: true).ToArray();
        ChangeStateHandler(gameStateManager.GameState);
    }

    protected override void OnDestroy()
    {
        if (!IsNullOrDestroyed(gameStateManager)) gameStateManager!.onChangeGameState.RemoveListener(ChangeStateHandler);
    }
}
