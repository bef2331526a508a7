using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// A zombie: it stands until something on the player's layer comes within <see cref="fieldView"/>, then walks at it
/// for as long as that object exists. A projectile that strikes it kills it: it stops, leaves the enemy layer's
/// searches (so no gun aims at a corpse), and is cleared away <see cref="timeToDestroy"/> seconds later. It dies once,
/// however many projectiles strike it.
/// </summary>
public sealed class Enemy : Behaviour, IPoolable
{
    public const string ProjectileTag = "Projectile";

    public float speed = 2f;

    /// <summary>The sensing radius.</summary>
    public float fieldView = 10f;

    /// <summary>Seconds from death to removal.</summary>
    public float timeToDestroy = 2f;

    public SceneEvent onDie = new();

    /// <summary>The layers it looks for (the player's).</summary>
    public int targetLayers = 1 << 6;

    private readonly Collider[] results = new Collider[1];
    private Transform? target;
    private CharacterController? characterController;
    private bool dead;

    public Transform? Target => target;

    public bool IsDead => dead;

    protected override void OnCreate() => characterController = GetComponent<CharacterController>();

    void IPoolable.OnRent() => Revive();

    void IPoolable.OnReturn() => Revive();

    protected override void Update()
    {
        if (target != null && (target.SceneObject.IsDestroyed || !target.SceneObject.ActiveInHierarchy)) target = null;
        if (target != null) return;
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, fieldView, results, targetLayers, QueryTriggerInteraction.Collide);
        if (found > 0) target = results[0].Transform;
        results[0] = null!;
    }

    protected override void FixedUpdate()
    {
        if (target == null || characterController == null) return;
        var direction = MathX.SafeNormalize(target.Position - Transform.Position);
        characterController.Move(direction * speed * Time.FixedDeltaTime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject is { } other) Struck(other);
    }

    /// <summary>Something struck the zombie: a projectile is put away and the zombie dies (once).</summary>
    public void Struck(SceneObject other)
    {
        if (dead || !other.CompareTag(ProjectileTag)) return;
        TemplatePool.Release(other);
        Die();
    }

    public void Die()
    {
        if (dead) return;
        dead = true;
        target = null;
        Enabled = false;
        // A corpse is no target: out of the enemy layer's searches and out of the projectiles' way.
        if (characterController != null) characterController.Enabled = false;
        TemplatePool.Release(SceneObject, timeToDestroy);
        onDie.Invoke();
    }

    private void Revive()
    {
        dead = false;
        target = null;
    }
}
