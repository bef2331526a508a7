using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>A car that drives itself along its heading.</summary>
public sealed class Vehicle : Behaviour
{
    public float speed = 10f;
    public bool canMove = true;

    /// <summary>The car became the player's car.</summary>
    public SceneEvent onSelect = new();

    /// <summary>The car stopped being the player's car.</summary>
    public SceneEvent onDeselected = new();

    private RigidBody? rb;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    public RigidBody? Body => rb;

    protected override void OnCreate() => rb = GetComponent<RigidBody>();

    // The velocity is replaced every step, so the car never gathers falling speed or sideways drift.
    protected override void FixedUpdate()
    {
        if (!canMove || rb == null) return;
        rb.Velocity = Transform.Forward * speed + Physics.Gravity * Time.FixedDeltaTime;
    }

    /// <summary>Turns the car's body to <paramref name="rotation"/> at the next physics step.</summary>
    public void Rotate(Quaternion rotation) => rb?.MoveRotation(rotation);

    public void Grab() => onSelect.Invoke();
}
