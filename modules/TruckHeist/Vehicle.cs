using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>A traffic car: drives along its own flat forward direction at a steady speed, held to the road by gravity.</summary>
public sealed class Vehicle : Behaviour
{
    public float speed = 10f;
    public bool canMove = true;

    private RigidBody? rb;

    protected override void OnCreate() => rb = GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        if (!canMove || rb == null) return;
        var forward = Transform.Forward;
        forward.Y = 0f;
        rb.Velocity = forward * speed + Physics.Gravity * Time.FixedDeltaTime;
    }
}
