namespace Zeltor.Platform;

/// <summary>What a routine yields to wait for a tween: over when the tween completes or is killed.</summary>
internal sealed class TweenCompletionWait(Tween tween) : IWaitable
{
    public bool KeepWaiting => tween.IsActive && !tween.IsComplete;
}
