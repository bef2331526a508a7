using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The wheeled cannon: each physics step it slides kinematically along <see cref="moveDirection"/> at <see cref="speed"/>
/// and spins its wheels as it goes; <see cref="Shoot"/> fires a copy of <see cref="projectile"/> from the spawn point.
/// </summary>
public sealed class Cannon : Behaviour
{
    public float speed = 10f;
    public Transform[] wheels = [];

    /// <summary>The template of the shot: an object with a rigid body.</summary>
    public SceneObject? projectile;

    public Transform? spawnPoint;

    /// <summary>The velocity change given to a shot along the spawn point's forward direction.</summary>
    public float force;

    public RigidBody? rb;

    /// <summary>Unit length, or zero while the cannon stands still.</summary>
    public Vector3 moveDirection;

    /// <summary>Where the cannon's rail ends; the cannon slides no farther along x. Unbounded unless the scene lays a rail.</summary>
    public float minX = float.NegativeInfinity;

    public float maxX = float.PositiveInfinity;

    /// <summary>Copies of <see cref="projectile"/> kept for reuse; without one each shot is a new copy.</summary>
    public ShotRack? rack;

    /// <summary>Raised with the shot's body once it is on its way.</summary>
    public SceneEvent<RigidBody> onShoot = new();

    /// <summary>
    /// The axis the wheels turn about: the move direction crossed with up while moving, and the cannon's own axle
    /// (its facing, flattened) while it stands still, where that cross product is zero.
    /// </summary>
    public Vector3 WheelAxis
    {
        get
        {
            var axis = Vector3.Cross(moveDirection, MathX.Up);
            if (axis.LengthSquared() > 1e-8f) return Vector3.Normalize(axis);
            var facing = Transform.Forward with { Y = 0f };
            return facing.LengthSquared() > 1e-8f ? Vector3.Normalize(facing) : MathX.Forward;
        }
    }

    protected override void OnCreate() => rb ??= GetComponent<RigidBody>();

    /// <summary>Sets the move direction to <paramref name="direction"/> scaled to length 1 (zero stays zero).</summary>
    public void MoveTo(Vector3 direction) => moveDirection = MathX.SafeNormalize(direction);

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        float step = speed * Time.FixedDeltaTime;
        var from = rb.Position;
        var to = MathX.MoveTowards(from, from + moveDirection, step);
        to.X = Math.Clamp(to.X, minX, maxX);
        rb.MovePosition(to);
        // Full speed turns the wheels by speed degrees a step; a cannon held at its rail's end does not spin them.
        float moved = Vector3.Distance(from, to);
        if (moved <= 0f || step <= 0f) return;
        var axis = WheelAxis;
        float degrees = speed * MathF.Min(1f, moved / step);
        for (int i = 0; i < wheels.Length; i++) wheels[i].Rotate(axis, degrees);
    }

    /// <summary>Fires one shot: a copy of the projectile at the spawn point, pushed along its forward direction by <see cref="force"/>.</summary>
    public void Shoot()
    {
        if (projectile == null || spawnPoint == null) return;
        var position = spawnPoint.Position;
        var rotation = spawnPoint.Rotation;
        var body = rack != null ? rack.Rent(position, rotation).Body : Instantiate(projectile, position, rotation).GetComponent<RigidBody>();
        if (body == null) return;
        body.AddForce(spawnPoint.Forward * force, ForceMode.VelocityChange);
        onShoot.Invoke(body);
    }
}
