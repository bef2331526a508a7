using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// The thief's HUD: a wallet badge counting the stolen objects, a "!" bar that fills while a robbed victim grows
/// suspicious, and on the first level a hint for the next move that goes away once it has been made.
/// </summary>
public sealed class TheftHud : Behaviour
{
    public const string WalkHint = "Drag to sneak up behind someone with a $";
    public const string PullHint = "Swipe UP to pull it out of the pocket!";

    public const float BarWidth = 520f;

    /// <summary>The bar's left end, from the panel's centre.</summary>
    private const float BarLeft = -BarWidth * 0.5f + 35f;

    public UIText? counter;
    public Transform? badge;
    public SceneObject? suspicionPanel;
    public RectTransform? suspicionFill;
    public UIText? hint;
    public bool teach;

    private readonly string[] counts = new string[64];
    private int target;
    private bool walked;
    private bool pulled;

    /// <summary>The hint on show, empty when none is.</summary>
    public string HintText => hint != null && hint.SceneObject.ActiveSelf ? hint.Text : "";

    public void Begin(int targetCount)
    {
        target = targetCount;
        for (int i = 0; i < counts.Length; i++) counts[i] = $"{i}/{target}";
        SetCount(0);
        ShowSuspicion(false);
        Hint(teach ? WalkHint : "");
    }

    public void SetCount(int stolen)
    {
        if (counter == null) return;
        counter.Text = stolen < counts.Length ? counts[stolen] : stolen + "/" + target;
        if (stolen > 0) badge?.TweenPunchScale(new Vector3(0.35f), 0.4f, 7);
    }

    public void ShowSuspicion(bool show)
    {
        if (suspicionPanel != null && suspicionPanel.ActiveSelf != show) suspicionPanel.SetActive(show);
        if (!show) SetSuspicion(0f);
    }

    public void SetSuspicion(float share)
    {
        if (suspicionFill == null) return;
        // Grows from the bar's left end.
        float width = BarWidth * Math.Clamp(share, 0f, 1f);
        suspicionFill.SizeDelta = new Vector2(width, suspicionFill.SizeDelta.Y);
        suspicionFill.AnchoredPosition = new Vector2(BarLeft + width * 0.5f, 0f);
    }

    /// <summary>The thief moved: on the first level the walking hint goes.</summary>
    public void Walked()
    {
        if (walked || !teach) return;
        walked = true;
        if (!pulled && HintText == WalkHint) Hint("");
    }

    /// <summary>A close-up began: the first one teaches the pull.</summary>
    public void CloseUp()
    {
        walked = true;
        if (teach && !pulled) Hint(PullHint);
    }

    /// <summary>The first pull was made.</summary>
    public void Pulled()
    {
        if (pulled) return;
        pulled = true;
        Hint("");
    }

    private void Hint(string text)
    {
        if (hint == null) return;
        hint.Text = text;
        hint.SceneObject.SetActive(text.Length > 0);
    }

    /// <summary>Builds the HUD on the flow's canvas.</summary>
    public static TheftHud Build(LevelFlow flow, SceneObject host)
    {
        var canvas = flow.Canvas.Transform;
        var badge = KitUi.Panel(canvas, "Loot badge", KitUi.TopRight, new Vector2(-130f, -230f), new Vector2(210f, 80f), flow.Theme.Panel, 40f);
        var wallet = KitUi.Panel(badge.Transform, "Loot icon", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(50f, 40f), Plaza.Wallet, 8f, shadow: false);
        KitUi.Panel(wallet.Transform, "Loot icon stitch", KitUi.Center, new Vector2(-10f, 0f), new Vector2(6f, 40f), Plaza.WalletStitch, 2f, shadow: false);
        var counter = KitUi.Label(badge.Transform, "Loot count", "0/0", 40f, flow.Theme.Text, true, KitUi.Center, new Vector2(28f, 0f), new Vector2(140f, 70f));

        var panel = KitUi.Panel(canvas, "Suspicion", KitUi.Top, new Vector2(0f, -330f), new Vector2(BarWidth + 140f, 70f), new Color(0.1f, 0.07f, 0.12f, 0.8f), 35f, shadow: false);
        var mark = KitUi.Label(panel.Transform, "Suspicion mark", "!", 52f, flow.Theme.Danger, true, KitUi.Center, new Vector2(-BarWidth * 0.5f - 20f, 0f), new Vector2(60f, 70f));
        _ = mark;
        KitUi.Panel(panel.Transform, "Suspicion track", KitUi.Center, new Vector2(BarLeft + BarWidth * 0.5f, 0f), new Vector2(BarWidth, 26f), new Color(1f, 1f, 1f, 0.25f), 13f, shadow: false);
        var fill = KitUi.Panel(panel.Transform, "Suspicion fill", KitUi.Center, new Vector2(BarLeft, 0f), new Vector2(0f, 26f), flow.Theme.Danger, 13f, shadow: false);

        var hint = KitUi.SceneLabel(canvas, "First move hint", "", 40f, true, KitUi.Center, new Vector2(0f, 250f), new Vector2(1000f, 80f));
        hint.OutlineWidth = 4f;
        hint.Color = flow.Theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.08f;

        var hud = host.AddComponent<TheftHud>();
        hud.counter = counter;
        hud.badge = badge.Transform;
        hud.suspicionPanel = panel.SceneObject;
        hud.suspicionFill = fill.RectTransform;
        hud.hint = hint;
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        hud.ShowSuspicion(false);
        return hud;
    }
}
