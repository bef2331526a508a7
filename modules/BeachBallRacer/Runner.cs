using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// A runner on the beach course: it runs with its mover, kicks a beach ball it runs into along its facing (with a
/// little lift), shoves any other loose body out of its way, and raises events at the key and the door.
/// </summary>
public sealed class Runner : Behaviour
{
    public const string ProjectileTag = "Projectile";
    public const string KeyTag = "Key";
    public const string DoorTag = "Door";

    public static readonly IAnimatorState FLYING = AnimatorState.Create("Falling");
    public static readonly IAnimatorState HANGING = AnimatorState.Create("Hanging Idle");

    /// <summary>Only the y of its normalised value is used: the upward share added to every kick.</summary>
    public Vector3 direction = new(0f, 0.5f, 1f);

    /// <summary>The speed given to the ball per unit of kick direction.</summary>
    public float force = 6f;

    public SceneEvent onGrounded = new();
    public SceneEvent onFall = new();
    public SceneEvent onCollectKey = new();
    public SceneEvent onOpenDoor = new();

    /// <summary>Raised on each kick of a ball.</summary>
    public SceneEvent onKick = new();

    public AnimatorController? animatorController;
    public Rig? rig;

    private IRunnerMover? characterController;
    private bool grounded;
    private bool falling = true;

    public bool Grounded
    {
        get => grounded;
        set => grounded = value;
    }

    public bool Falling => falling;

    public IRunnerMover? Mover => characterController;

    protected override void OnCreate()
    {
        characterController = GetComponent<IRunnerMover>();
        animatorController ??= GetComponentInChildren<AnimatorController>(includeInactive: true);
        rig ??= GetComponentInChildren<Rig>(includeInactive: true);
        if (rig != null) rig.Weight = 0f;
    }

    protected override void Update()
    {
        GroundCheck();
        Animate();
    }

    public void Move(Vector3 displacement) => characterController?.Move(displacement);

    /// <summary>Faces <paramref name="direction"/>; a zero direction keeps the current facing.</summary>
    public void Rotate(Vector3 facing)
    {
        if (facing == Vector3.Zero) return;
        Transform.Rotation = MathX.LookRotation(facing);
    }

    /// <summary>Kicks <paramref name="body"/> along <paramref name="shootDirection"/> with the runner's lift, as an instant change of its velocity.</summary>
    public void Shoot(RigidBody body, Vector3 shootDirection)
    {
        float lift = direction == Vector3.Zero ? 0f : Vector3.Normalize(direction).Y;
        body.AddForce((shootDirection + new Vector3(0f, lift, 0f)) * force, ForceMode.VelocityChange);
        onKick.Invoke();
    }

    public void GroundCheck()
    {
        bool was = grounded;
        grounded = characterController?.IsGrounded ?? false;
        if (was)
        {
            if (!grounded && !falling)
            {
                falling = true;
                onFall.Invoke();
            }
        }
        else if (grounded)
        {
            falling = false;
            onGrounded.Invoke();
        }
    }

    /// <summary>Running while it moves over the ground, else standing, whether or not it is grounded.</summary>
    public void Animate()
    {
        if (animatorController == null) return;
        var v = characterController?.Velocity ?? Vector3.Zero;
        v.Y = 0f;
        animatorController.SetState(v.LengthSquared() > 0f ? AnimatorController.Running : AnimatorController.Idle);
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var body = hit.RigidBody;
        if (body == null || body.IsKinematic || hit.Collider == null) return;
        if (hit.Collider.CompareTag(ProjectileTag))
        {
            Shoot(body, Transform.Forward);
            return;
        }
        float speed = characterController?.Velocity.Length() ?? 0f;
        body.AddForce(hit.MoveDirection * speed, ForceMode.Impulse);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(KeyTag))
        {
            other.SceneObject.SetActive(false);
            onCollectKey.Invoke();
        }
        else if (other.CompareTag(DoorTag))
        {
            onOpenDoor.Invoke();
            other.Enabled = false;
        }
    }
}
