using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// The player's racer: the one button (the pointer anywhere off the HUD's buttons, or the space key) drives its form in
/// use every physics step, and every step's button is written to <see cref="data"/> while <see cref="recording"/>.
/// The camera follows the form in use.
/// </summary>
public sealed class PlayerController : RacerController
{
    public FollowPlayer? followPlayer;

    /// <summary>The button went down.</summary>
    public SceneEvent onAccelerate = new();

    /// <summary>The button came up.</summary>
    public SceneEvent onDeaccelerate = new();

    /// <summary>Write the button into <see cref="data"/> as a track for the opponent.</summary>
    public bool recording;

    public AIData? data;

    private bool lastHeld;

    /// <summary>The button as the racer reads it this frame (a press the HUD's buttons take is theirs, not the racer's).</summary>
    public bool Held => Input.GetPointer() || Input.GetKey(Key.Space);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (data == null) return;
        data.CanEdit = recording;
        if (recording) data.Reset();
    }

    protected override void Start()
    {
        if (followPlayer != null && currentVehicle != null) followPlayer.Target = currentVehicle.Transform;
    }

    protected override void Update()
    {
        bool held = Held;
        if (held && !lastHeld) onAccelerate.Invoke();
        else if (!held && lastHeld) onDeaccelerate.Invoke();
        lastHeld = held;
    }

    protected override void FixedUpdate()
    {
        bool held = Held;
        if (currentVehicle != null) currentVehicle.Accelerating = held;
        data?.Record(held);
    }

    protected override void Switched(Vehicle next)
    {
        if (followPlayer != null) followPlayer.Target = next.Transform;
    }
}
