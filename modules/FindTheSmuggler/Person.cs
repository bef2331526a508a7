using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// A passer-by who stumbles and falls when something really hits them (a bump by someone, or a hard enough knock),
/// and gets up again when asked. Standing on the floor is no hit.
/// </summary>
public sealed class Person : Behaviour
{
    public const string FallTrigger = "Fall";
    public const string IdleState = "Idle";
    public const float GetUpTime = 0.5f;

    public float delayDoFall = 0.2f;

    /// <summary>Layers of the floor: touching them counts only at an impact faster than <see cref="fallSpeed"/>.</summary>
    public int floorMask;

    /// <summary>Impact speed (world units per second) from which any knock makes the person fall.</summary>
    public float fallSpeed = 2f;

    private Animator? animator;
    private Collider? mainCollider;
    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;
    private bool fall;
    private Action? doFall;
    private Action? stoodUp;
    private Tween fallDelay;

    public bool Fallen => fall;

    protected override void OnCreate()
    {
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        mainCollider = GetComponent<Collider>();
        doFall = DoFall;
        stoodUp = StoodUp;
    }

    protected override void OnDestroy() => fallDelay.Kill();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) Fall();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsHit(collision.Collider, collision.RelativeVelocity.Length())) Fall();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsHit(other, 0f)) Fall();
    }

    /// <summary>A real hit: anything but the floor, or the floor itself met hard.</summary>
    internal bool IsHit(Collider? other, float impactSpeed)
    {
        if (other == null || other == mainCollider) return false;
        bool floor = LayerMask.Contains(floorMask, other.SceneObject.Layer);
        return !floor || impactSpeed > fallSpeed;
    }

    public void Fall()
    {
        if (fall) return;
        fall = true;
        lastPosition = Transform.Position;
        lastRotation = Transform.Rotation;
        fallDelay.Kill();
        fallDelay = Tween.DelayedCall(delayDoFall, doFall!, ignoreTimeScale: true);
    }

    private void DoFall() => animator?.SetTrigger(FallTrigger);

    public void GettingUp()
    {
        Transform.TweenMoveY(lastPosition.Y, GetUpTime);
        Transform.TweenRotate(lastRotation, GetUpTime).OnComplete(stoodUp);
        fallDelay.Kill();
        animator?.ResetTrigger(FallTrigger);
    }

    private void StoodUp()
    {
        fall = false;
        animator?.Play(IdleState);
    }
}
