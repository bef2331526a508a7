using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The battle's part of the playing HUD: the rounds left as a number and a row of cannonballs, the towers still
/// standing, and the first level's hint.
/// </summary>
internal sealed class BattleHud
{
    public const string PlayingHud = "Playing HUD";

    /// <summary>The most cannonballs the row shows; the number says the rest.</summary>
    public const int Icons = 12;

    public UIText shots = null!;
    public UIText towers = null!;
    public UIText hint = null!;

    /// <summary>The swiping fingertip shown with the hint.</summary>
    public SceneObject swipe = null!;
    public Image[] balls = [];
    private RectTransform[] places = [];

    public static BattleHud Build(LevelFlow flow)
    {
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var panel = KitUi.Panel(hud, "battle status", KitUi.Top, new Vector2(0f, -200f), new Vector2(900f, 150f), theme.Panel, 60f).Transform;
        var view = new BattleHud
        {
            shots = Column(panel, theme, -220f, "SHOTS", theme.Text),
            towers = Column(panel, theme, 220f, "TOWERS UP", Palette.EnemyFlag),
        };
        KitUi.Label(panel, "divider", "|", 60f, theme.TextMuted, false, KitUi.Center, Vector2.Zero, new Vector2(40f, 100f));
        var row = KitUi.Node(hud, "shot row", KitUi.Top, new Vector2(0f, -372f), new Vector2(Icons * 56f, 56f)).Transform;
        view.balls = new Image[Icons];
        view.places = new RectTransform[Icons];
        for (int i = 0; i < Icons; i++)
        {
            var ball = KitUi.Panel(row, "ball " + (i + 1), KitUi.Center, new Vector2((i - (Icons - 1) * 0.5f) * 56f, 0f), new Vector2(44f, 44f), Palette.Ball, 22f, shadow: false);
            KitUi.Panel(ball.Transform, "shine", KitUi.Center, new Vector2(-8f, 8f), new Vector2(12f, 12f), Palette.IronShine, 6f, shadow: false);
            view.balls[i] = ball;
            view.places[i] = ball.GetComponent<RectTransform>()!;
        }
        view.hint = KitUi.SceneLabel(hud, "hint", "", 48f, true, KitUi.Bottom, new Vector2(0f, 150f), new Vector2(1040f, 90f));
        view.hint.SceneObject.AddComponent<Pulse>();
        view.swipe = Swipe(hud);
        return view;
    }

    /// <summary>Shows <paramref name="left"/> cannonballs in the row (the rest of the row hidden), centred.</summary>
    public void ShowBalls(int left)
    {
        int shown = Math.Min(left, Icons);
        for (int i = 0; i < balls.Length; i++)
        {
            var b = balls[i];
            bool on = i < shown;
            if (b.SceneObject.ActiveSelf != on) b.SceneObject.SetActive(on);
            if (on) places[i].AnchoredPosition = new Vector2((i - (shown - 1) * 0.5f) * 56f, 0f);
        }
    }

    /// <summary>Shows or hides the first level's hint line and its swiping fingertip.</summary>
    public void ShowHint(string text)
    {
        hint.Text = text;
        swipe.SetActive(text.Length > 0);
    }

    // A white fingertip with a soft ring on a faint track, swiping along it.
    private static SceneObject Swipe(Transform hud)
    {
        var track = KitUi.Panel(hud, "swipe track", KitUi.Bottom, new Vector2(0f, 270f), new Vector2(440f, 16f), new Color(1f, 1f, 1f, 0.45f), 8f, shadow: false);
        var ring = KitUi.Panel(track.Transform, "swipe ring", KitUi.Center, Vector2.Zero, new Vector2(110f, 110f), new Color(1f, 1f, 1f, 0.35f), 55f, shadow: false);
        KitUi.Panel(ring.Transform, "fingertip", KitUi.Center, Vector2.Zero, new Vector2(64f, 64f), Color.White, 32f);
        var swipe = track.SceneObject.AddComponent<HintSwipe>();
        swipe.tip = ring.GetComponent<RectTransform>();
        track.SceneObject.SetActive(false);
        return track.SceneObject;
    }

    private static UIText Column(Transform panel, KitTheme theme, float x, string caption, Color color)
    {
        KitUi.Label(panel, caption.ToLowerInvariant() + " caption", caption, 34f, theme.TextMuted, true, KitUi.Center, new Vector2(x, 38f), new Vector2(300f, 50f));
        return KitUi.Label(panel, caption.ToLowerInvariant() + " value", "", 66f, color, true, KitUi.Center, new Vector2(x, -22f), new Vector2(300f, 80f));
    }
}
