/*
 * Takes a friend from patrol to fall. Start sets it walking through PatrolPath when it has points.
 * A projectile that hits the body or, through the handlers added in OnCreate, a ragdoll collider
 * ends in Fall, and so does Wet. Fall takes effect once: it stops the patrol and the animation,
 * wakes the ragdoll and raises OnFall, which FriendsSliceController and FriendsController count.
 * The trigger callbacks only report projectiles coming near and leaving.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A character the player must bring down: patrols its points, falls as a ragdoll when hit or wetted, and kills the player on contact.</summary>
public sealed partial class Friend : Behaviour, IWettable
{
    public const string ProjectileTag = "Projectile";

    /// <summary>The layer fallen characters are moved to, so they are no longer targets or threats.</summary>
    public const int FallenLayer = 31;

    public Transform? headPosition;
    public AnimatorController? animatorController;
    public float movementSpeed = 5f;
    public Transform[] movementPoints = [];
    public ParticleSystem? bloodParticles;
    public CharacterRagdollController? ragdollController;
    public float explosionForce = 10f;
    public SceneEvent onFall = new();

    private bool falled;
    private RigidBody? rb;
    private Tween movementTween;
    private Action<Vector3>? rotateTo;
    private Action? startRunning;

    public event Action<Friend>? OnFall;

    public event Action<Friend>? OnBalloonNear;

    public event Action<Friend>? OnBalloonMiss;

    public bool Falled => falled;

    public Transform HeadPosition => headPosition ?? Transform;

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody>();
        // CreateMovement hands these two delegates to PatrolPath, so they have to be set before it
        // is called.
        rotateTo = RotateTo;
        startRunning = StartRunning;
        if (ragdollController == null) return;
        var colliders = ragdollController.GetComponentsInChildren<Collider>();
        for (int i = 0; i < colliders.Length; i++)
        {
            // The handler sits on the limb's own object and passes projectile hits there back to
            // this friend's HitRagdoll.
            var handler = colliders[i].SceneObject.AddComponent<RagdollCollisionHandler>();
            handler.friend = this;
            handler.characterRagdoll = ragdollController;
        }
    }

    protected override void Start()
    {
        if (movementPoints.Length > 0) CreateMovement();
    }

    protected override void OnDestroy() => movementTween.Kill();

    public void CreateMovement() =>
        movementTween = PatrolPath.Start(Transform, movementPoints, movementSpeed, rotateTo!, startRunning, turnAtPoints: true);

    private void StartRunning() => animatorController?.SetState(AnimatorController.Running);

    /// <summary>Turns the visible model toward <paramref name="position"/>, staying upright.</summary>
    public void RotateTo(Vector3 position)
    {
        // With an animator controller only the model turns; the root keeps its rotation while the
        // tween moves it.
        var model = animatorController != null ? animatorController.Transform : Transform;
        model.Rotation = PatrolPath.FlatLook(model.Position, position);
    }

    public void Wet() => Fall();

    public void Fall()
    {
        if (falled) return;
        // The root body stops colliding before the ragdoll wakes inside it, and the animator goes
        // off so that it no longer poses the bones physics is about to drive.
        if (rb != null) rb.DetectCollisions = false;
        var animator = animatorController?.Animator;
        if (animator != null) animator.Enabled = false;
        // Set before the events are raised, so a listener that calls Fall again returns at once.
        falled = true;
        SceneObject.Layer = FallenLayer;
        // Left running, the tween would go on moving the root along the patrol.
        movementTween.Kill();
        ragdollController?.Enable();
        OnFall?.Invoke(this);
        onFall.Invoke();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Collider;
        if (other == null || !other.CompareTag(ProjectileTag)) return;
        Hit(collision, other);
    }

    private void Hit(Collision collision, Collider projectile)
    {
        projectile.SceneObject.SetActive(false);
        if (bloodParticles != null && collision.ContactCount > 0)
        {
            var contact = collision.GetContact(0);
            bloodParticles.Transform.Position = contact.Point;
            bloodParticles.Transform.Rotation = MathX.LookRotation(contact.Normal);
            bloodParticles.Play();
        }
        Fall();
    }

    private void HitRagdoll(Collision collision, Collider projectile)
    {
        if (falled) return;
        Hit(collision, projectile);
        // The push comes after Hit because Fall has by then made the bodies non-kinematic, and
        // kinematic bodies do not respond to forces. With a unit normal and explosionForce 10,
        // each body gets an impulse of 10.
        if (ragdollController != null && collision.ContactCount > 0)
            ragdollController.AddForce(collision.GetContact(0).Normal * explosionForce, ForceMode.Impulse);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ProjectileTag)) OnBalloonNear?.Invoke(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(ProjectileTag)) OnBalloonMiss?.Invoke(this);
    }
}
