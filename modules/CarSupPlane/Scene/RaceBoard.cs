using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// The race's HUD: the player's place ("1st" / "2nd") and the metres to the finish at the top, the first level's
/// "hold" hint at the bottom, and a banner naming each new form with what the button does in it.
/// </summary>
public sealed class RaceBoard : Behaviour
{
    public const string HintText = "Hold to speed up, let go to brake";
    public const float BannerTime = 1.8f;

    /// <summary>The pills at the top, shown only while the race is on (the windows have the screen otherwise).</summary>
    public SceneObject? pills;

    public UIText? place;
    public UIText? distance;
    public SceneObject? hint;
    public SceneObject? banner;
    public UIText? bannerTitle;
    public UIText? bannerLine;

    private readonly NumberToString metres = new(5000, null, " m");
    private float bannerLeft;
    private int shownMetres = -1;
    private bool shownFirst;
    private bool placeShown;

    public static RaceBoard Build(LevelFlow flow)
    {
        var o = new SceneObject("Race board", flow.Canvas.Transform);
        var board = o.AddComponent<RaceBoard>();
        var theme = flow.Theme;
        var pills = KitUi.Fill(flow.Canvas.Transform, "race pills").Transform;
        board.pills = pills.SceneObject;
        board.distance = RaceHud.Distance(flow, theme);
        // The kit lays its distance pill (and its shadow) on the canvas itself: gather them with the others.
        MoveUnder(flow.Canvas.Transform, "distance pill shadow", pills);
        MoveUnder(flow.Canvas.Transform, "distance pill", pills);
        var pill = KitUi.Panel(pills, "place pill", KitUi.TopLeft, new Vector2(40f, -190f), new Vector2(230f, 100f), theme.Panel, 50f).Transform;
        board.place = KitUi.Label(pill, "place", "1st", 56f, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(220f, 90f));
        board.pills.SetActive(false);

        board.hint = RaceHud.DragHint(flow, HintText);
        // The kit's hint draws sideways arrows; this game's button is held in place.
        var arrows = board.hint.Transform.Find("arrows");
        arrows?.SceneObject.SetActive(false);
        board.hint.SetActive(false);

        var strip = KitUi.Panel(flow.Canvas.Transform, "form banner", KitUi.Center, new Vector2(0f, 330f), new Vector2(860f, 190f), new Color(0.07f, 0.1f, 0.18f, 0.82f), 40f, shadow: false);
        board.bannerTitle = KitUi.Label(strip.Transform, "form", "", 74f, Color.White, true, KitUi.Center, new Vector2(0f, 35f), new Vector2(840f, 90f));
        board.bannerLine = KitUi.Label(strip.Transform, "what to do", "", 40f, Color.FromHex("#E5E7EB"), false, KitUi.Center, new Vector2(0f, -45f), new Vector2(840f, 60f));
        board.bannerTitle.RaycastTarget = false;
        board.bannerLine.RaycastTarget = false;
        board.banner = strip.SceneObject;
        board.banner.SetActive(false);
        return board;
    }

    /// <summary>Shows the player's place and the metres left.</summary>
    public void Show(bool first, float metresLeft)
    {
        int m = (int)MathF.Ceiling(metresLeft);
        if (m != shownMetres && distance != null)
        {
            shownMetres = m;
            distance.Text = metres.GetNumberToString(Math.Clamp(m, 0, metres.max));
        }
        if ((first != shownFirst || !placeShown) && place != null)
        {
            placeShown = true;
            shownFirst = first;
            place.Text = first ? "1st" : "2nd";
        }
    }

    /// <summary>Names the new form and what the button does in it, for a moment.</summary>
    public void Announce(string form)
    {
        if (banner == null || bannerTitle == null || bannerLine == null) return;
        bannerTitle.Text = form switch
        {
            Forms.Submarine => "SUBMARINE!",
            Forms.Airplane => "AIRPLANE!",
            _ => "CAR!",
        };
        bannerTitle.Color = Palette.PortalGlow(form);
        bannerLine.Text = form == Forms.Car ? "Hold to speed up, let go to brake" : "Hold to climb, let go to dive";
        banner.SetActive(true);
        bannerLeft = BannerTime;
    }

    public void ShowHint(bool on) => hint?.SetActive(on);

    /// <summary>The place and metres show while the race is on.</summary>
    public void ShowPills(bool on) => pills?.SetActive(on);

    private static void MoveUnder(Transform canvas, string name, Transform container)
    {
        var node = canvas.Find(name);
        node?.SetParent(container, false);
    }

    protected override void Update()
    {
        if (bannerLeft <= 0f) return;
        bannerLeft -= Time.DeltaTime;
        if (bannerLeft <= 0f) banner?.SetActive(false);
    }
}
