/*
 * Play records the target's current scale and starts a punch tween, and Finish, run on completion,
 * restores that scale before raising onCompleted.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Punches a target's scale and puts the scale back exactly when done.</summary>
public class BumpScaleTween : Behaviour
{
    public Transform? target;
    public float time = 0.3f;
    public Vector3 bumpScale = new(0.2f, 0.2f, 0.2f);
    public Ease ease = Ease.OutQuad;
    public float delay;
    public SceneEvent onCompleted = new();
    public SceneEvent onStarted = new();

    private Vector3 restScale;
    private Action? finish;

    public void Play()
    {
        var t = target ?? Transform;
        // Read before the delay begins, so a scale change made during the delay is undone by
        // Finish.
        restScale = t.LocalScale;
        finish ??= Finish;
        t.TweenPunchScale(bumpScale, time, 10, 1f).SetEase(ease).SetDelay(delay).OnComplete(finish);
    }

    private void Finish()
    {
        (target ?? Transform).LocalScale = restScale;
        onCompleted.Invoke();
    }
}
