using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The player's hold on the cannon: a sideways drag drives it left or right at full speed, a resting finger holds it
/// still, and lifting the finger (or releasing Space) fires. Only a press made while this controller is on fires when
/// it ends, so the tap that starts the level or a press on the HUD never looses a shot; with <see cref="ammunition"/>
/// set a shot also needs a round left.
/// </summary>
public sealed class CannonPlayerController : Behaviour
{
    public Cannon? cannon;
    public TouchInputManager? inputManager;

    /// <summary>The rounds this cannon may fire; unlimited when not set.</summary>
    public Ammunition? ammunition;

    private int enabledFrame = -1;
    private bool pointerArmed;
    private bool keyArmed;

    protected override void OnCreate() => inputManager ??= ServiceContainer.Instance.GetFromScene<TouchInputManager>();

    protected override void OnEnable() => enabledFrame = Time.FrameCount;

    protected override void OnDisable()
    {
        cannon?.MoveTo(Vector3.Zero);
        pointerArmed = keyArmed = false;
    }

    protected override void Update()
    {
        if (cannon == null || inputManager == null) return;
        var d = inputManager.Direction;
        cannon.MoveTo(new Vector3(d.X, 0f, 0f));

        bool fresh = Time.FrameCount != enabledFrame;
        if (Input.GetPointerDown()) pointerArmed = fresh && !Input.PointerOverUI;
        if (Input.GetKeyDown(Key.Space)) keyArmed = fresh;
        bool fire = false;
        if (Input.GetPointerUp())
        {
            fire = pointerArmed;
            pointerArmed = false;
        }
        if (Input.GetKeyUp(Key.Space))
        {
            fire |= keyArmed;
            keyArmed = false;
        }
        if (fire && (ammunition == null || ammunition.TryTake())) cannon.Shoot();
    }
}
