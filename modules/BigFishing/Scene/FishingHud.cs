using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The skipper's HUD: the goal bar (a slider with a fish at its start and the catch delivered of the level's goal),
/// the fish in the net, the clock that runs down to the ship's sailing, and on the first level the hint for the next
/// move, which goes once it has been made.
/// </summary>
public sealed class FishingHud : Behaviour
{
    public const string SteerHint = "Drag to steer: sweep the fish into the net";
    public const string UnloadHint = "Tow the catch to the yellow ring by the ship";

    public Slider? slider;
    public UIText? goalText;
    public UIText? netText;
    public UIText? clock;
    public UIText? hint;
    public Transform? goalBadge;
    public Transform? netBadge;
    public bool teach;

    private Tween goalPunch;
    private Tween netPunch;
    private Tween clockPunch;
    private string[] goalTexts = [];
    private string[] netTexts = [];
    private string[] clockTexts = [];
    private int shownSeconds = -1;
    private bool steered;
    private bool unloaded;

    /// <summary>The hint on show, empty when none is.</summary>
    public string HintText => hint != null && hint.SceneObject.ActiveSelf ? hint.Text : "";

    public void Begin(int total, float seconds)
    {
        goalTexts = new string[Math.Max(0, total) + 1];
        for (int i = 0; i < goalTexts.Length; i++) goalTexts[i] = i + "/" + total;
        netTexts = new string[100];
        for (int i = 0; i < netTexts.Length; i++) netTexts[i] = i.ToString();
        int max = (int)MathF.Ceiling(MathF.Max(0f, seconds));
        clockTexts = new string[max + 1];
        for (int i = 0; i <= max; i++) clockTexts[i] = i / 60 + ":" + (i % 60).ToString("00");
        SetGoal(0);
        SetNet(0);
        SetClock(seconds);
        Hint(teach ? SteerHint : "");
    }

    public void SetGoal(int delivered)
    {
        if (goalText == null || goalTexts.Length == 0) return;
        goalText.Text = goalTexts[Math.Clamp(delivered, 0, goalTexts.Length - 1)];
        if (delivered > 0 && goalBadge != null) goalPunch = Punch(goalPunch, goalBadge, 0.12f);
    }

    public void SetNet(int count)
    {
        if (netText == null) return;
        netText.Text = netTexts[Math.Clamp(count, 0, netTexts.Length - 1)];
        if (count > 0 && netBadge != null) netPunch = Punch(netPunch, netBadge, 0.25f);
    }

    /// <summary>Shows the seconds left; true when the shown second changed.</summary>
    public bool SetClock(float seconds)
    {
        int s = (int)MathF.Ceiling(MathF.Max(0f, seconds));
        if (s == shownSeconds || clock == null || clockTexts.Length == 0) return false;
        shownSeconds = s;
        clock.Text = clockTexts[Math.Min(s, clockTexts.Length - 1)];
        return true;
    }

    public void PunchClock()
    {
        if (clock != null) clockPunch = Punch(clockPunch, clock.Transform, 0.3f);
    }

    // A punch that starts while the last one still plays finishes that one first, so the badge never grows.
    private static Tween Punch(Tween last, Transform t, float amount)
    {
        last.Kill(complete: true);
        return t.TweenPunchScale(new Vector3(amount), 0.3f, 6, 0.5f);
    }

    /// <summary>The boat moved: the steering hint goes.</summary>
    public void Steered()
    {
        if (steered) return;
        steered = true;
        if (HintText == SteerHint) Hint("");
    }

    /// <summary>The first fish is in the net: on the first level the unloading hint shows until the first delivery.</summary>
    public void Caught()
    {
        steered = true;
        if (teach && !unloaded && HintText.Length == 0) Hint(UnloadHint);
    }

    public void Unloaded()
    {
        if (unloaded) return;
        unloaded = true;
        if (HintText == UnloadHint) Hint("");
    }

    private void Hint(string text)
    {
        if (hint == null) return;
        hint.Text = text;
        hint.SceneObject.SetActive(text.Length > 0);
    }

    /// <summary>Builds the HUD on the flow's playing window.</summary>
    public static FishingHud Build(LevelFlow flow, SceneObject host)
    {
        var theme = flow.Theme;
        var w = flow.Canvas.Transform.Find("Playing HUD") ?? flow.Canvas.Transform;
        var panel = KitUi.Panel(w, "Goal", KitUi.Top, new Vector2(0f, -235f), new Vector2(1000f, 130f), theme.Panel, 65f).Transform;
        var icon = KitUi.Panel(panel, "Goal fish", KitUi.Center, new Vector2(-420f, 0f), new Vector2(90f, 56f), FishBuilder.Mackerel.Back, 28f, shadow: false);
        KitUi.Panel(icon.Transform, "Goal fish tail", KitUi.Center, new Vector2(-52f, 0f), new Vector2(30f, 50f), FishBuilder.Mackerel.Fin, 6f, shadow: false);
        KitUi.Panel(icon.Transform, "Goal fish eye", KitUi.Center, new Vector2(26f, 8f), new Vector2(12f, 12f), SeaColors.Eye, 6f, shadow: false);
        var bar = KitUi.Node(panel, "Goal bar", KitUi.Center, new Vector2(-95f, 0f), new Vector2(480f, 44f));
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Color = new Color(0f, 0f, 0f, 0.12f);
        slider.FillColor = theme.Goal;
        slider.CornerRadius = 22f;
        slider.RaycastTarget = false;
        slider.WholeNumbers = true;
        var goalText = KitUi.Label(panel, "Goal count", "0/0", 56f, theme.Text, true, KitUi.Center, new Vector2(240f, 0f), new Vector2(170f, 110f));
        var clockPill = KitUi.Panel(panel, "Clock", KitUi.Center, new Vector2(405f, 0f), new Vector2(150f, 90f), theme.Button, 45f, shadow: false);
        var clock = KitUi.Label(clockPill.Transform, "Clock time", "0:00", 50f, theme.ButtonText, true, KitUi.Center, Vector2.Zero, new Vector2(150f, 90f));

        var netPill = KitUi.Panel(w, "In the net", KitUi.TopLeft, new Vector2(40f, -380f), new Vector2(250f, 100f), theme.Panel, 50f).Transform;
        KitUi.Label(netPill, "Net caption", "NET", 34f, theme.TextMuted, true, KitUi.Center, new Vector2(-55f, 0f), new Vector2(110f, 90f));
        var netText = KitUi.Label(netPill, "Net count", "0", 56f, theme.Text, true, KitUi.Center, new Vector2(60f, 0f), new Vector2(110f, 90f));

        var hint = KitUi.SceneLabel(w, "First move hint", "", 46f, true, KitUi.Bottom, new Vector2(0f, 420f), new Vector2(1040f, 90f));
        hint.OutlineWidth = 4f;
        hint.Color = theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.06f;

        var hud = host.AddComponent<FishingHud>();
        hud.slider = slider;
        hud.goalText = goalText;
        hud.goalBadge = panel;
        hud.netText = netText;
        hud.netBadge = netPill;
        hud.clock = clock;
        hud.hint = hint;
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        return hud;
    }
}
