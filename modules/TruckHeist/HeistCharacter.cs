using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>A robber: shows the crate it carries, and plays its throw through its animator controller.</summary>
public sealed class HeistCharacter : Behaviour
{
    public const string ThrowState = "Throw";
    public const string IdleState = "Idle";

    /// <summary>The crate shown in the robber's hands.</summary>
    public SceneObject? crate;

    public AnimatorController? animatorController;

    public event Action? OnThrow;

    /// <summary>True while the carried crate is shown.</summary>
    public bool IsCarrying => crate != null && crate.ActiveSelf;

    protected override void OnCreate()
    {
        animatorController = GetComponent<AnimatorController>();
        crate?.SetActive(false);
    }

    public void Throw()
    {
        if (animatorController == null) return;
        if (animatorController.Animator != null) animatorController.Animator.Enabled = true;
        animatorController.SetState(ThrowState);
    }

    public void StopThrow() => animatorController?.SetState(IdleState);

    public void Load() => crate?.SetActive(true);

    public void Unload() => crate?.SetActive(false);

    /// <summary>Called by the throw clip at the moment of release.</summary>
    public void FireThrow() => OnThrow?.Invoke();
}
