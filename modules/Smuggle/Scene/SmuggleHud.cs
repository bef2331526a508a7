/*
 * Lays out the status panel and hint line, then hands the three changing labels to SmuggleStage,
 * which writes their text as the level runs; Build therefore needs the stage to exist already.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>The module's part of the playing HUD: goods on the tray of the level's count, the seconds before the inspector turns round, and the first level's hint.</summary>
internal static class SmuggleHud
{
    public const string PlayingHud = "Playing HUD";

    public static readonly Color GoodsColor = Color.FromHex("#D97706");
    public static readonly Color TimeColor = Color.FromHex("#1D4ED8");

    public static void Build(LevelFlow flow, SmuggleStage stage)
    {
        // Falls back to the canvas itself when it has no child of that name.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var panel = KitUi.Panel(hud, "smuggle status", KitUi.Top, new Vector2(0f, -200f), new Vector2(760f, 150f), theme.Panel, 60f).Transform;
        // Columns centred at -180 and 180 with captions 340 wide span -350 to 350, inside the 760
        // panel.
        stage.goodsText = Column(panel, theme, -180f, "ON TRAY", GoodsColor);
        stage.timeText = Column(panel, theme, 180f, "INSPECTOR TURNS", TimeColor);
        stage.hint = KitUi.SceneLabel(hud, "hint", "", 50f, true, KitUi.Bottom, new Vector2(0f, 90f), new Vector2(1040f, 90f));
    }

    private static UIText Column(Transform panel, KitTheme theme, float x, string caption, Color color)
    {
        KitUi.Label(panel, caption.ToLowerInvariant() + " caption", caption, 30f, theme.TextMuted, true, KitUi.Center, new Vector2(x, 38f), new Vector2(340f, 50f));
        // Only the value label is returned, since the caption never changes; it starts empty until
        // the stage fills it.
        return KitUi.Label(panel, caption.ToLowerInvariant() + " value", "", 66f, color, true, KitUi.Center, new Vector2(x, -22f), new Vector2(300f, 80f));
    }
}
