using Zeltor.Platform;

namespace Zeltor;

/// <summary>A screen panel shown in one game state: <see cref="Show"/> and <see cref="Hide"/> switch its object and raise their events on every call.</summary>
public sealed class GameWindow : Behaviour
{
    public GameState stateTarget;

    public SceneEvent onShow = new();

    public SceneEvent onHide = new();

    public GameState StateTarget => stateTarget;

    public void Show()
    {
        SceneObject.SetActive(true);
        onShow.Invoke();
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        onHide.Invoke();
    }
}
