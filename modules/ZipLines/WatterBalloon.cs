/*
 * Throw releases the body and stores a velocity that FixedUpdate reapplies until contact. The
 * first collision ends the flight, wets the collider it hit and then those within explosionRadius,
 * freezes the body and raises the burst events. Exploded blocks further bursts for as long as it
 * stays true.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A water balloon: flies straight once thrown and bursts on its first contact, wetting everything wettable close by.</summary>
public sealed class WatterBalloon : Behaviour
{
    public float explosionRadius = 2f;
    public SceneEvent onCollides = new();
    public SceneEvent onExplodes = new();
    public SceneEvent onDrop = new();
    public SceneEvent onCatch = new();

    /// <summary>
    /// Reused for each search; its size caps the colliders handled per burst at 64.
    /// </summary>
    private readonly Collider[] nearby = new Collider[64];
    private RigidBody? rb;
    /// <summary>
    /// Used as a velocity, despite the name: FixedUpdate assigns it directly, so mass plays no
    /// part.
    /// </summary>
    private Vector3 throwForce;
    private bool throwed;

    /// <summary>Raised by any balloon of the scene when it bursts.</summary>
    public static event Action<WatterBalloon>? OnExplodes;

    public bool Exploded { get; set; }

    public bool Throwed => throwed;

    protected override void OnCreate() => rb = GetComponent<RigidBody>();

    public void Throw(Vector3 force)
    {
        throwed = true;
        if (rb != null)
        {
            rb.IsKinematic = false;
            rb.UseGravity = false;
            rb.AddTorque(Rng.InsideUnitSphere * 10f, ForceMode.VelocityChange);
        }
        throwForce = force;
        onDrop.Invoke();
    }

    public void Catch()
    {
        onCatch.Invoke();
        if (rb != null) rb.IsKinematic = true;
    }

    protected override void FixedUpdate()
    {
        // Rewriting the velocity each physics step keeps speed and heading constant, whatever
        // changed them since the last step.
        if (throwed && rb != null) rb.Velocity = throwForce;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Exploded) return;
        throwed = false;
        onCollides.Invoke();
        var hit = collision.Collider;
        // The struck collider is wetted directly, so it counts even if the search misses it; the
        // loop skips it to avoid wetting it twice.
        if (hit != null) WetThrough(hit);
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, explosionRadius, nearby);
        for (int i = 0; i < count; i++)
            if (nearby[i] != hit) WetThrough(nearby[i]);
        // Set before the burst events, so their listeners already see the balloon as exploded.
        Exploded = true;
        if (rb != null)
        {
            rb.IsKinematic = true;
            rb.DetectCollisions = false;
        }
        OnExplodes?.Invoke(this);
        onExplodes.Invoke();
    }

    // The wettable sits on the collider's own object or on its body's object, never further up.
    private static void WetThrough(Collider collider)
    {
        var wettable = collider.GetComponent<IWettable>();
        // The body's object is tried only when the collider's own object has no wettable.
        if (wettable == null && collider.AttachedRigidBody is { } body) wettable = body.GetComponent<IWettable>();
        wettable?.Wet();
    }
}
