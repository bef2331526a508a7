using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Shows on the player's figure what the rules leave to the look: hanging while crossing, the gun arm raised in gun mode, a fall on death.</summary>
public sealed class PlayerLook : Behaviour
{
    private static readonly int ShootingHash = Animator.StringToHash("Shooting");

    public Player? player;
    public PlayerController? controller;

    private bool fell;

    protected override void LateUpdate()
    {
        var p = player;
        var look = p?.animatorController;
        var animator = look?.Animator;
        if (p == null || look == null || animator == null || fell) return;
        if (p.IsDied)
        {
            fell = true;
            look.SetState("Fall");
            return;
        }
        look.SetState(p.Grounded ? (p.RailMovement?.MoveTween.IsPlaying == true && !p.IsOnEdge ? "Walking" : "Idle") : "Hanging Idle");
        animator.SetFloat(ShootingHash, controller != null && controller.Aiming && p.Grounded ? 1f : 0f);
    }
}
