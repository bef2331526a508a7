using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The race's own lines on screen: what to do now ("Tap to jump!", "Find the key!", "Run to the door!") with a key
/// badge once the player carries it, and on level 1 a hint for the first move that goes away once it is made.
/// </summary>
public sealed class RaceHud : Behaviour
{
    public const string TapToJump = "Tap to jump!";
    public const string FindTheKey = "Find the golden key!";
    public const string RunToTheDoor = "You have the key! Run to the door!";
    public const string RivalHasKey = "A rival has the key!";
    public const string SteerHint = "Drag anywhere to steer";
    public const string TapAnywhere = "Tap to let go of the rope!";

    public UIText? status;
    public UIText? hint;
    public SceneObject? keyBadge;
    public RunnerPlayerController? controller;
    public Joystick? joystick;

    /// <summary>Whether the first-move hints show (level 1).</summary>
    public bool teach;

    private bool dropped;
    private bool steered;
    private bool decided;

    protected override void Start()
    {
        keyBadge?.SetActive(false);
        // On level 1 the pulsing hint says it; the status line takes over once the runner is down.
        Show(status, teach ? "" : TapToJump);
        Show(hint, teach ? TapAnywhere : "");
    }

    protected override void Update()
    {
        if (controller == null) return;
        if (!dropped && controller.Active)
        {
            dropped = true;
            if (!decided) Show(status, FindTheKey);
            Show(hint, teach ? SteerHint : "");
        }
        if (dropped && !steered && joystick != null && !joystick.IsInDeadZone)
        {
            steered = true;
            Show(hint, "");
        }
    }

    public void KeyTaken(bool isPlayer)
    {
        decided = true;
        Show(status, isPlayer ? RunToTheDoor : RivalHasKey);
        if (isPlayer) keyBadge?.SetActive(true);
    }

    public void Lost(string reason) => Show(status, reason);

    private static void Show(UIText? text, string line)
    {
        if (text == null) return;
        text.Text = line;
        text.SceneObject.SetActive(line.Length > 0);
    }
}
