/*
 * Creates the race's on-screen track bar and labels and keeps them current. Build makes the canvas
 * nodes and wires them to the component while the scene is built; Track supplies the balls and the
 * course length once a level exists. From then on Update turns each ball's X into a marker
 * position every frame. Before Track the balls are null and the markers rest at the bar's left
 * end.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// The race's own lines on screen: a track bar with both balls on it (the player's a round blue marker, the
/// opponent's a square red one), what to do now, and on level 1 a hint for the first move that goes away once made.
/// </summary>
public sealed class BeachHud : Behaviour
{
    public const string KickIt = "Kick your ball to the goal!";
    public const string SteerHint = "Drag to run into your ball";
    public const float BarWidth = 700f;

    public UIText? status;
    public UIText? hint;
    public RectTransform? playerMarker;
    public RectTransform? rivalMarker;
    public Joystick? joystick;
    /// <summary>
    /// Read once, in Start, so it has to be set before that; Build does so.
    /// </summary>
    public bool teach;

    private RigidBody? playerBall;
    private RigidBody? rivalBall;
    private float length = 1f;
    private bool steered;

    public void Track(RigidBody? mine, RigidBody? theirs, float courseLength)
    {
        playerBall = mine;
        rivalBall = theirs;
        // The floor of 1 keeps Mark from dividing by zero or a negative length.
        length = MathF.Max(1f, courseLength);
    }

    protected override void Start()
    {
        Show(status, KickIt);
        Show(hint, teach ? SteerHint : "");
    }

    protected override void Update()
    {
        // This latches: the first hold outside the dead zone hides the hint, and the stick is not
        // checked again.
        if (!steered && joystick != null && joystick.IsHeld && !joystick.IsInDeadZone)
        {
            steered = true;
            Show(hint, "");
        }
        Mark(playerMarker, playerBall);
        Mark(rivalMarker, rivalBall);
    }

    public void Lost(string reason) => Show(status, reason);

    private void Mark(RectTransform? marker, RigidBody? ball)
    {
        if (marker == null || ball == null) return;
        // Balls behind the start or past the goal are pinned to the bar's ends. On a course of 36,
        // a ball at X = 9 gives a share of 0.25 and a marker at -175 on the 700-wide bar.
        float share = Math.Clamp(ball.Transform.Position.X / length, 0f, 1f);
        var p = marker.AnchoredPosition;
        p.X = (share - 0.5f) * BarWidth;
        marker.AnchoredPosition = p;
    }

    private static void Show(UIText? text, string line)
    {
        if (text == null) return;
        text.Text = line;
        // An empty line also switches the label's object off, which is how the hint is hidden.
        text.SceneObject.SetActive(line.Length > 0);
    }

    public static BeachHud Build(LevelFlow flow, SceneObject host, Joystick joystick)
    {
        var canvas = flow.Canvas.Transform;
        var hud = host.AddComponent<BeachHud>();
        hud.joystick = joystick;
        var track = KitUi.Node(canvas, "Track", KitUi.Top, new Vector2(0f, -240f), new Vector2(BarWidth + 120f, 120f));
        KitUi.Panel(track.Transform, "Track panel", KitUi.Center, Vector2.Zero, new Vector2(BarWidth + 120f, 120f), flow.Theme.Panel, 40f);
        KitUi.Panel(track.Transform, "Bar", KitUi.Center, Vector2.Zero, new Vector2(BarWidth, 14f), Palette.WetSand, 7f, shadow: false);
        KitUi.Panel(track.Transform, "Goal flag", KitUi.Center, new Vector2(BarWidth * 0.5f, 0f), new Vector2(16f, 60f), Palette.Goal, 4f, shadow: false);
        // The markers sit 24 above and 24 below the bar's centre line, so neither covers the other
        // when the balls are level.
        hud.rivalMarker = KitUi.Panel(track.Transform, "Rival marker", KitUi.Center, new Vector2(-BarWidth * 0.5f, 24f), new Vector2(40f, 40f), Palette.RivalBall, 6f, shadow: false).GetComponent<RectTransform>();
        // A corner radius of 22 is half the 44 side, which makes this panel a circle.
        hud.playerMarker = KitUi.Panel(track.Transform, "Player marker", KitUi.Center, new Vector2(-BarWidth * 0.5f, -24f), new Vector2(44f, 44f), Palette.PlayerBall, 22f, shadow: false).GetComponent<RectTransform>();
        var status = KitUi.SceneLabel(canvas, "Race status", KickIt, 40f, true, KitUi.Top, new Vector2(0f, -360f), new Vector2(1000f, 70f));
        status.OutlineWidth = 3f;
        hud.status = status;
        var hint = KitUi.SceneLabel(canvas, "First move hint", "", 44f, true, KitUi.Center, new Vector2(0f, -160f), new Vector2(900f, 70f));
        hint.OutlineWidth = 4f;
        hint.Color = flow.Theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.08f;
        hud.hint = hint;
        // The level is read once, while the scene is being built.
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        return hud;
    }
}
