using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// A character's gun: a shot asked for during the frame leaves in the late update from <see cref="spawnPoint"/>, no
/// sooner than <see cref="shootInterval"/> seconds after the last, as a projectile that keeps its height and flies at
/// <see cref="force"/> units per second. <see cref="rigTarget"/> is what the aiming rig follows.
/// </summary>
public sealed class Gun : Behaviour
{
    public RigidBody? projectlePrefab;

    /// <summary>Copies of <see cref="projectlePrefab"/> made ahead; the gun makes a fresh copy when none is set.</summary>
    public TemplatePool? projectilePool;

    public Transform? spawnPoint;

    /// <summary>The projectile's launch speed, units per second.</summary>
    public float force = 20f;

    /// <summary>The search radius for targets.</summary>
    public float range = 8f;

    public Transform? rigTarget;
    public SceneEvent onShoot = new();

    /// <summary>Minimum seconds between shots.</summary>
    public float shootInterval = 0.3f;

    private float coolDown;
    private bool shouldShoot;
    private Vector3 shootDirection;
    private Transform? aimedAt;

    public float Range => range;

    public bool CanShoot => coolDown >= shootInterval;

    /// <summary>Seconds since the last shot.</summary>
    public float CoolDown => coolDown;

    /// <summary>Whether a shot waits for this frame's late update.</summary>
    public bool ShotRequested => shouldShoot;

    /// <summary>The direction of the last shot asked for.</summary>
    public Vector3 ShootDirection => shootDirection;

    /// <summary>What the rig was last turned toward; null once it was turned along a direction instead.</summary>
    public Transform? AimedAt => aimedAt;

    protected override void Update() => coolDown += Time.DeltaTime;

    protected override void LateUpdate()
    {
        if (!shouldShoot) return;
        shouldShoot = false;
        Shoot(shootDirection);
    }

    /// <summary>Asks for a shot at <paramref name="target"/>, made in this frame's late update.</summary>
    public void Shoot(Transform target)
    {
        shouldShoot = true;
        shootDirection = MathX.SafeNormalize(target.Position - Muzzle);
    }

    /// <summary>Fires a projectile along <paramref name="direction"/> now.</summary>
    public void Shoot(Vector3 direction)
    {
        if (projectlePrefab == null) return;
        var at = Muzzle;
        var rotation = MathX.LookRotation(direction);
        var projectile = projectilePool != null
            ? projectilePool.Rent(at, rotation)
            : Instantiate(projectlePrefab.SceneObject, at, rotation);
        var body = projectile.GetComponent<RigidBody>();
        if (body != null)
        {
            body.Constraints |= RigidBodyConstraints.FreezePositionY;
            body.AddForce(direction * force, ForceMode.VelocityChange);
        }
        coolDown = 0f;
        onShoot.Invoke();
    }

    /// <summary>Turns the rig toward <paramref name="target"/>.</summary>
    public void Aim(Transform target)
    {
        aimedAt = target;
        if (rigTarget == null) return;
        var to = target.Position - rigTarget.Position;
        if (IsDirection(to)) rigTarget.Rotation = MathX.LookRotation(to);
    }

    /// <summary>Turns the rig to look along <paramref name="direction"/>; a zero direction (a character standing still) leaves the aim as it was.</summary>
    public void Aim(Vector3 direction)
    {
        if (rigTarget == null || !IsDirection(direction)) return;
        aimedAt = null;
        rigTarget.Rotation = MathX.LookRotation(direction);
    }

    private Vector3 Muzzle => (spawnPoint ?? Transform).Position;

    private static bool IsDirection(Vector3 v) => MathX.IsFinite(v) && v.LengthSquared() > 1e-8f;
}
