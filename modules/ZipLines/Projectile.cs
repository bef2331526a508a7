using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A thrown shot: one launch, then its rigid body alone carries it.</summary>
public sealed class Projectile : Behaviour
{
    public SceneEvent onDrop = new();

    /// <summary>Seconds after the throw at which a shot that hit nothing is removed.</summary>
    public float lifeTime = 3f;

    private RigidBody? rb;
    private bool throwed;
    private Vector3 throwForce;

    public bool Throwed => throwed;

    public Vector3 ThrowForce => throwForce;

    protected override void OnCreate() => rb = GetComponent<RigidBody>();

    public void Throw(Vector3 force)
    {
        if (throwed) return;
        throwed = true;
        Enabled = true;
        throwForce = force;
        rb?.AddForce(force, ForceMode.VelocityChange);
        onDrop.Invoke();
        if (lifeTime > 0f) Destroy(SceneObject, lifeTime);
    }
}
