using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// Shows its objects only while the level is played (or paused): the ready screen's title, button and hint, and the
/// result windows, keep the bottom of the screen to themselves.
/// </summary>
public sealed class PlayingOnly : Behaviour
{
    public SceneObject[] targets = [];

    /// <summary>Wired to the scene's state changes.</summary>
    public void OnState(GameState state)
    {
        bool show = state is GameState.PLAYING or GameState.PAUSED;
        for (int i = 0; i < targets.Length; i++) targets[i].SetActive(show);
    }
}
