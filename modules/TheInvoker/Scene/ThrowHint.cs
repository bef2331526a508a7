using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>The first level's lesson: a pulsing "tap ahead" sign while playing, gone for good after the first throw.</summary>
public sealed class ThrowHint : Behaviour
{
    public SceneObject? sign;
    public bool teach;

    private GameStateManager? states;
    private bool done;

    protected override void Start()
    {
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        Refresh();
    }

    /// <summary>The player has thrown: the lesson is learnt.</summary>
    public void Done()
    {
        done = true;
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (sign == null) return;
        bool show = teach && !done && states != null && states.GameState == GameState.PLAYING;
        if (sign.ActiveSelf != show) sign.SetActive(show);
    }
}
