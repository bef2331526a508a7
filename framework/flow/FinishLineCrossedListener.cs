using Zeltor.Platform;

namespace Zeltor;

/// <summary>On the finish-line signal: raises its own <see cref="OnFinishLineCrossed"/>, once.</summary>
public sealed class FinishLineCrossedListener : Behaviour
{
    public SceneEvent OnFinishLineCrossed = new();

    public void Handler()
    {
        FinishLineCrossedAction.OnFinishLineCrossed -= Handler;
        OnFinishLineCrossed.Invoke();
    }

    protected override void OnCreate() => FinishLineCrossedAction.OnFinishLineCrossed += Handler;

    // The finish-line signal outlives the scene; a listener that is gone must never hear it.
    protected override void OnDestroy() => FinishLineCrossedAction.OnFinishLineCrossed -= Handler;
}
