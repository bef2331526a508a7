using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// Steers the boat with the on-screen joystick: each physics step the body turns to face the stick's direction and
/// moves at the stick's deflection times <see cref="speed"/> units per second; a released stick stops it at once and
/// it keeps the heading it had.
/// </summary>
public sealed class BoatController : Behaviour
{
    /// <summary>World units per second at full deflection.</summary>
    public float speed = 10f;

    public Joystick? joystick;

    private RigidBody? rb;

    public RigidBody? Body => rb;

    protected override void OnCreate() => rb = GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        if (joystick == null || rb == null) return;
        var d = joystick.Direction;
        if (d == Vector2.Zero)
        {
            Stop();
            return;
        }
        var v = new Vector3(d.X, 0f, d.Y);
        rb.MoveRotation(MathX.LookRotation(v));
        rb.Velocity = v * speed;
    }

    // A boat whose controls are switched off (the level ended, the game paused) does not drift on.
    protected override void OnDisable() => Stop();

    private void Stop()
    {
        if (rb == null) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
    }
}
