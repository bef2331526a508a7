using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The aiming rig of an armed figure and the turn of every walker: while its gun fires the figure faces where the
/// gun's rig target looks and holds the gun arm up; otherwise it turns to face the way it walks and lowers the arm.
/// </summary>
public sealed class BodyFacing : Behaviour
{
    private static readonly int ShootingHash = AnimatorHash.Of("Shooting");

    public Transform? model;
    public CharacterMover? mover;
    public Gun? gun;
    public Animator? animator;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 900f;

    /// <summary>Seconds after a shot that the figure keeps aiming.</summary>
    public float aimHold = 0.7f;

    private float raise;

    public bool Aiming => gun != null && gun.Enabled && gun.CoolDown < aimHold;

    protected override void LateUpdate()
    {
        if (model == null) return;
        float dt = Time.DeltaTime;
        bool aiming = Aiming;
        var look = Vector3.Zero;
        if (aiming && gun!.rigTarget != null) look = gun.rigTarget.Forward;
        else if (mover != null && mover.IsMoving) look = mover.Direction;
        look.Y = 0f;
        if (look.LengthSquared() > 1e-4f) model.Rotation = MathX.RotateTowards(model.Rotation, MathX.LookRotation(look), turnSpeed * dt);
        if (animator == null || gun == null) return;
        float want = aiming ? 1f : 0f;
        if (raise == want) return;
        raise = MathX.MoveTowards(raise, want, dt * 6f);
        animator.SetFloat(ShootingHash, raise);
    }
}
