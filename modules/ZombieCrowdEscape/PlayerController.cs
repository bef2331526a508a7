using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// Steers the gunman with the on-screen joystick: a deflection past the stick's dead zone walks at <see cref="speed"/>
/// along it, and a fall speed builds up while the character is off the ground and starts again at 1 unit per second
/// downward when it lands. The character is not turned here.
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>The fall velocity a grounded character keeps pressing down with.</summary>
    public static readonly Vector3 Grounded = new(0f, -1f, 0f);

    public Joystick? joystick;
    public CharacterMover? characterMover;

    /// <summary>Units per second.</summary>
    public float speed = 2f;

    private Vector3 gravity = Grounded;
    private Vector3 direction;

    /// <summary>The accumulated fall velocity.</summary>
    public Vector3 Gravity => gravity;

    /// <summary>The current walking direction (zero while the stick rests).</summary>
    public Vector3 Direction => direction;

    protected override void Update()
    {
        var stick = joystick != null ? joystick.Direction : Vector2.Zero;
        float deadZone = joystick != null ? joystick.DeadZone : 0f;
        direction = stick.LengthSquared() <= deadZone ? Vector3.Zero : MathX.SafeNormalize(new Vector3(stick.X, 0f, stick.Y));
    }

    protected override void FixedUpdate()
    {
        if (characterMover == null) return;
        float dt = Time.FixedDeltaTime;
        gravity += Physics.Gravity * dt;
        if (characterMover.IsGrounded) gravity = Grounded;
        characterMover.Move((gravity + direction * speed) * dt);
    }
}
