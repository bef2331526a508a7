using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Finds the scene's close-ups when the level is ready and turns on those aimed at a given object.</summary>
public sealed class CamerasController : Behaviour
{
    public GameStateManager? gameStateManager;

    private CloseUp[] closeUps = [];

    public IReadOnlyList<CloseUp> CloseUps => closeUps;

    protected override void OnCreate() => gameStateManager?.onChangeGameState.AddListener(OnGameState);

    protected override void OnDestroy() => gameStateManager?.onChangeGameState.RemoveListener(OnGameState);

    private void OnGameState(GameState state)
    {
        if (state == GameState.READY) closeUps = FindObjectsOfType<CloseUp>(includeInactive: true).ToArray();
    }

    public void Close(SceneObject target)
    {
        for (int i = 0; i < closeUps.Length; i++)
            if (closeUps[i].Target == target) closeUps[i].Active();
    }
}
