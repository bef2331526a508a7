using Zeltor.Platform;

namespace Zeltor;

/// <summary>Raises <see cref="action"/> the first time the object's renderer comes into a camera's view, and never again.</summary>
public class OnVisibleEventDispatcher : Behaviour
{
    public SceneEvent action = new();

    private bool activated;

    protected override void OnBecameVisible()
    {
        if (activated) return;
        activated = true;
        action.Invoke();
    }
}
