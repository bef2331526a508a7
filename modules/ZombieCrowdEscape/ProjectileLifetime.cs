using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// Clears away a projectile that hit no zombie: after <see cref="lifetime"/> seconds, once it is further than
/// <see cref="maxDistance"/> from where it was fired, or when it strikes anything else (a wall, a wreck). It goes back
/// to its pool, so a long fight keeps a bounded number of projectiles in play. It also looks along its way each
/// physics step and tells a zombie it is about to strike: a walking character's capsule reports no contact of its
/// own with a body that runs into it.
/// </summary>
public sealed class ProjectileLifetime : Behaviour, IPoolable
{
    public float lifetime = 1.5f;
    public float maxDistance = 30f;

    /// <summary>The layers of what a projectile is meant to hit; those clear it away themselves.</summary>
    public int targetLayers;

    private RigidBody? body;
    private float age;
    private Vector3 origin;
    private bool released;

    public float Age => age;

    protected override void OnCreate() => body = GetComponent<RigidBody>();

    protected override void OnEnable()
    {
        age = 0f;
        released = false;
        origin = Transform.Position;
    }

    void IPoolable.OnRent()
    {
        age = 0f;
        released = false;
        origin = Transform.Position;
    }

    void IPoolable.OnReturn() => released = true;

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= lifetime || Vector3.DistanceSquared(Transform.Position, origin) > maxDistance * maxDistance) Clear();
    }

    protected override void FixedUpdate()
    {
        if (released || body == null) return;
        var velocity = body.Velocity;
        float travel = velocity.Length() * Time.FixedDeltaTime;
        if (travel < 1e-5f) return;
        if (!Physics.Raycast(Transform.Position, velocity / (travel / Time.FixedDeltaTime), out var hit, travel + 0.15f, targetLayers)) return;
        hit.Collider?.GetComponent<Enemy>()?.Struck(SceneObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Collider;
        if (other != null && LayerMask.Contains(targetLayers, other.SceneObject.Layer)) return;
        Clear();
    }

    private void Clear()
    {
        if (released) return;
        released = true;
        TemplatePool.Release(SceneObject);
    }
}
