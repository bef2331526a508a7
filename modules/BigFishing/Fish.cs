using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// A fish swimming straight ahead along its own forward direction. Its swim animation starts after a random real-time
/// delay, so a school does not beat its tails in step. Caught, it stops for good.
/// </summary>
public sealed class Fish : Behaviour
{
    /// <summary>Longest real-time wait before the swim animation starts.</summary>
    public const float MaxAnimationDelay = 3f;

    /// <summary>Units per second along its forward direction.</summary>
    public float velocity = 1f;

    public Animator? animator;

    private Action? wake;

    /// <summary>True once the net holds it.</summary>
    public bool Captured { get; private set; }

    protected override void OnCreate()
    {
        if (animator == null) return;
        // Reading the graph's layers binds the animator now, while the level is built, not in the frame it wakes.
        _ = animator.LayerCount;
        animator.Enabled = false;
        wake = WakeAnimator;
        Tween.DelayedCall(Rng.Range(0f, MaxAnimationDelay), wake, ignoreTimeScale: true);
    }

    protected override void Update()
    {
        var t = Transform;
        // Local position and local rotation are both in the parent's space, so the way ahead is too.
        var ahead = Vector3.Transform(Vector3.UnitZ, t.LocalRotation);
        t.LocalPosition += ahead * (velocity * Time.DeltaTime);
    }

    /// <summary>Stops the fish: it swims no more.</summary>
    public void Capture()
    {
        Captured = true;
        Enabled = false;
        velocity = 0f;
    }

    private void WakeAnimator()
    {
        if (animator != null && !animator.IsDestroyed && !IsDestroyed) animator.Enabled = true;
    }
}
