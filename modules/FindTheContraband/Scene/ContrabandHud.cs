/*
 * Creates the search's labels and stores them in the stage's fields; from then on ContrabandStage
 * writes their text. Build has to run before the stage's OnLevelCreated, which fills in the first
 * counts and skips labels that are still null.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>The module's part of the playing HUD: contraband found of the level's count, the seconds left, the clean taps used of those allowed, and the first level's hint.</summary>
internal static class ContrabandHud
{
    public const string PlayingHud = "Playing HUD";

    public static readonly Color FoundColor = Color.FromHex("#F87171");
    public static readonly Color MissColor = Color.FromHex("#FDE68A");

    public static void Build(LevelFlow flow, ContrabandStage stage)
    {
        // Falls back to the canvas itself when there is no child of that name, so the labels still
        // get a parent.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var panel = KitUi.Panel(hud, "search status", KitUi.Top, new Vector2(0f, -200f), new Vector2(900f, 150f), theme.Panel, 60f).Transform;
        stage.found = Column(panel, theme, -290f, "FOUND", FoundColor);
        stage.time = Column(panel, theme, 0f, "TIME", theme.Text);
        stage.misses = Column(panel, theme, 290f, "WRONG", MissColor);
        stage.hint = KitUi.SceneLabel(hud, "hint", "", 50f, true, KitUi.Bottom, new Vector2(0f, 90f), new Vector2(1040f, 90f));
    }

    /// <summary>
    /// Adds a fixed caption above an empty value and returns the value alone. Columns 260 wide at a
    /// spacing of 290 leave gaps of 30.
    /// </summary>
    private static UIText Column(Transform panel, KitTheme theme, float x, string caption, Color color)
    {
        KitUi.Label(panel, caption.ToLowerInvariant() + " caption", caption, 34f, theme.TextMuted, true, KitUi.Center, new Vector2(x, 38f), new Vector2(260f, 50f));
        return KitUi.Label(panel, caption.ToLowerInvariant() + " value", "", 66f, color, true, KitUi.Center, new Vector2(x, -22f), new Vector2(260f, 80f));
    }
}
