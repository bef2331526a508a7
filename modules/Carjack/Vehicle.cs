using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>A car that drives itself along its heading; the thief's hands hold its two grab handles and he rides at its roof point.</summary>
public sealed class Vehicle : Behaviour
{
    public float speed = 10f;
    public bool canMove = true;
    public RigidBody? leftGraber;
    public RigidBody? rightGraber;
    public Transform? roofPoint;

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

    public RigidBody? LeftGraber => leftGraber;

    public RigidBody? RightGraber => rightGraber;

    public Transform? RoofPoint => roofPoint;

    public Vector3 RoofPosition => roofPoint == null ? Transform.Position : roofPoint.Position;

    public Vector3 RoofLocalPosition => roofPoint == null ? Vector3.Zero : roofPoint.LocalPosition;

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

    public void Ungrab() => onDeselected.Invoke();
}
