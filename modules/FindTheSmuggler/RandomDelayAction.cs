using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>Raises <see cref="OnStart"/> when first enabled and <see cref="OnExecute"/> a random time later (real time).</summary>
public sealed class RandomDelayAction : Behaviour
{
    public const float MinDelay = 0.1f;

    public float max = 1f;

    public SceneEvent OnStart = new();
    public SceneEvent OnExecute = new();

    private bool started;
    private Tween delay;

    /// <summary>The delay picked when the action started, in seconds.</summary>
    public float Delay { get; private set; }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        Delay = Rng.Range(MinDelay, MathF.Max(MinDelay, max));
        delay = Tween.DelayedCall(Delay, OnExecute.Invoke, ignoreTimeScale: true);
        OnStart.Invoke();
    }

    protected override void OnDestroy() => delay.Kill();
}
