using Zeltor.Platform;

namespace Zeltor;

/// <summary>Raises <see cref="action"/> when <see cref="keyCode"/> goes down: a keyboard stand-in for a touch control.</summary>
public class KeyActionBind : Behaviour
{
    public Key keyCode;
    public SceneEvent action = new();

    protected override void Update()
    {
        if (Input.GetKeyDown(keyCode)) action.Invoke();
    }
}
