using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// A shot in flight. It is cleared away (back to its rack, or destroyed when it has none) the moment it lands on the
/// ground, leaves the field's box, or comes to rest anywhere else (on a block, say), so no spent shot lies about or
/// keeps counting as in flight.
/// </summary>
public sealed class Cannonball : Behaviour
{
    /// <summary>The tag of the colliders a shot lands on.</summary>
    public const string GroundTag = "Ground";

    /// <summary>The box the shot may fly in; past any of its sides it has left the field.</summary>
    public Bounds field = new(Vector3.Zero, new Vector3(1000f));

    /// <summary>Below this speed for <see cref="restTime"/> seconds the shot counts as come to rest.</summary>
    public float restSpeed = 0.35f;

    public float restTime = 0.5f;

    /// <summary>Raised where the shot landed (on the ground or at rest), just before it is cleared away; not when it left the field.</summary>
    public SceneEvent<Vector3> onLanded = new();

    /// <summary>The rack the ball goes back to; none: it is destroyed when spent.</summary>
    public ShotRack? rack;

    /// <summary>The smoke it trails in flight.</summary>
    public ParticleSystem? trail;

    private RigidBody? body;
    private float still;
    private bool gone;

    /// <summary>True from the moment the shot landed or left the field until it is fired again.</summary>
    public bool Gone => gone;

    public RigidBody? Body => body;

    protected override void OnCreate() => body = GetComponent<RigidBody>();

    /// <summary>The ball is fired again.</summary>
    public void OnRent()
    {
        still = 0f;
        gone = false;
    }

    /// <summary>The ball is out of play.</summary>
    public void OnReturn() => gone = true;

    protected override void FixedUpdate()
    {
        if (gone || body == null) return;
        var at = body.Position;
        if (!field.Contains(at))
        {
            Clear();
            return;
        }
        still = body.Velocity.LengthSquared() < restSpeed * restSpeed ? still + Time.FixedDeltaTime : 0f;
        if (still >= restTime) Land(at);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (gone || collision.Collider is not { } other || !other.SceneObject.CompareTag(GroundTag)) return;
        Land(collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position);
    }

    private void Land(Vector3 at)
    {
        if (gone) return;
        onLanded.Invoke(at);
        Clear();
    }

    private void Clear()
    {
        gone = true;
        if (rack != null) rack.Return(this);
        else Destroy(SceneObject);
    }
}
