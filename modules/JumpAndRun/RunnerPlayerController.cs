using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The player's runner: it hangs until the first tap drops it, then the on-screen joystick steers it at a constant
/// speed while gravity pulls it down. Each step's direction can be recorded for a replayed opponent.
/// </summary>
public sealed class RunnerPlayerController : Behaviour
{
    public Joystick? joystick;
    public Runner? player;

    /// <summary>Units per second at full deflection.</summary>
    public float speed = 10f;

    public bool recording;
    public RunnerRecordInput? recordInputData;

    private Vector3 playerMovement;
    private bool active;

    public bool Active => active;

    public Vector3 PlayerMovement => playerMovement;

    protected override void OnCreate()
    {
        if (recordInputData != null) recordInputData.Recording = recording;
        if (player == null) return;
        player.Enabled = false;
        player.Grounded = true;
    }

    protected override void Update()
    {
        if (active || !Input.GetPointerDown() || player == null) return;
        active = true;
        player.Transform.SetParent(null, keepWorld: true);
        player.Enabled = true;
        player.Transform.Rotation = Quaternion.Identity;
        player.onJump.Invoke();
    }

    protected override void FixedUpdate()
    {
        // Every step records exactly one direction: a step spent hanging, resting or held inside the dead zone records
        // a zero, so a replay lasts as long as the play.
        if (recordInputData != null && (!active || !Input.GetPointer() || Resting)) recordInputData.Record(Vector3.Zero);
        if (!active) return;
        PrepareMovement();
        Move();
    }

    private bool Resting => joystick == null || joystick.DeadZone >= joystick.Direction.LengthSquared();

    public void PrepareMovement()
    {
        playerMovement.X = 0f;
        playerMovement.Z = 0f;
        if (Resting || player == null) return;
        // Rests only on the dead zone: a press anywhere moves the stick, so a held step outside it is always recorded here.
        var direction = joystick!.Direction;
        var d = Vector3.Normalize(new Vector3(direction.X, 0f, direction.Y));
        recordInputData?.Record(d);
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
