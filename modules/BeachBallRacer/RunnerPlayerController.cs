/*
 * Turns the joystick's direction into a horizontal velocity every fixed step, adds gravity to its
 * vertical part and moves the runner by the result. PrepareMovement has to run before Move, as
 * both work on the one stored velocity.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>The player's runner, steered with the on-screen joystick at a constant speed while gravity pulls it down.</summary>
public sealed class RunnerPlayerController : Behaviour
{
    public Joystick? joystick;
    public Runner? player;

    /// <summary>Units per second at full deflection.</summary>
    public float speed = 10f;

    private Vector3 playerMovement;

    public Vector3 PlayerMovement => playerMovement;

    protected override void OnCreate()
    {
        if (player != null) player.Grounded = true;
    }

    protected override void FixedUpdate()
    {
        PrepareMovement();
        Move();
    }

    public void PrepareMovement()
    {
        playerMovement.X = 0f;
        playerMovement.Z = 0f;
        // Without input X and Z stay zero while Y is kept, so the runner stops but goes on
        // falling.
        if (joystick == null || player == null || joystick.DeadZone >= joystick.Direction.LengthSquared()) return;
        var direction = joystick.Direction;
        // Normalizing gives full speed for any push past the dead zone: (0.3, 0.4) becomes (0.6,
        // 0.8), a velocity of 6 and 8.
        var d = Vector3.Normalize(new Vector3(direction.X, 0f, direction.Y));
        player.Rotate(d);
        playerMovement = new Vector3(d.X * speed, player.Grounded ? 0f : playerMovement.Y, d.Z * speed);
    }

    public void Move()
    {
        float dt = Time.FixedDeltaTime;
        playerMovement.Y += Physics.Gravity.Y * dt;
        player?.Move(playerMovement * dt);
    }
}
