using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scales a target to <see cref="scale"/>, or with <see cref="from"/> from it back to the target's own scale.</summary>
public class ScaleTween : Behaviour
{
    public Transform? target;
    public float time = 0.3f;
    public bool from;
    public Vector3 scale = Vector3.One;
    public Ease ease = Ease.OutQuad;
    public float delay;
    public SceneEvent onCompleted = new();
    public SceneEvent onStarted = new();

    private Action? completed;

    public void Play()
    {
        var t = target ?? Transform;
        completed ??= onCompleted.Invoke;
        var tween = t.TweenScale(scale, time).SetEase(ease).SetDelay(delay).OnComplete(completed);
        if (from) tween.From();
    }
}
