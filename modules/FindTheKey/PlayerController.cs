using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// The player's digger, steered with the on-screen joystick while the pointer is held: slowed in sand, faster in its
/// own tunnels. Every physics step's direction goes into the recording, so a run can be replayed by an opponent.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public Joystick? joystick;
    public Digger? player;

    /// <summary>Units per second at full deflection outside sand.</summary>
    public float speed = 10f;

    /// <summary>Added to the speed in the digger's own free way.</summary>
    public float speedBuster = 2f;

    public bool recording;
    public RecordInput recordInputData = new();

    private bool freeWay;
    private float velocityReduction;

    public bool FreeWay => freeWay;

    public float EffectiveSpeed => freeWay ? speed + speedBuster : speed - speed * velocityReduction;

    protected override void OnCreate()
    {
        recordInputData.Recording = recording;
        if (player == null) return;
        player.OnEnterFreeWay += EnterFreeWay;
        player.OnExitFreeWay += ExitFreeWay;
    }

    protected override void FixedUpdate()
    {
        if (player == null) return;
        player.PrepareStep();
        // The run (and its recording) starts once the digger knows where it stands.
        if (!player.Settled) return;
        if (!Input.GetPointer() || joystick == null)
        {
            player.Move(Vector3.Zero);
            recordInputData.Record(Vector3.Zero);
            return;
        }
        var direction = joystick.Direction;
        if (joystick.DeadZone > direction.LengthSquared())
        {
            // No move, but the step is kept (as a rest), so a replay lasts as long as the play.
            recordInputData.Record(Vector3.Zero);
            return;
        }
        var d = new Vector3(direction.X, 0f, direction.Y);
        player.Rotate(d);
        player.Move(d * (EffectiveSpeed * Time.FixedDeltaTime));
        recordInputData.Record(d);
    }

    private void EnterFreeWay()
    {
        velocityReduction = 0f;
        freeWay = true;
    }

    private void ExitFreeWay(Sand? sand)
    {
        velocityReduction = sand?.velocityReduction ?? 0f;
        freeWay = false;
    }
}
