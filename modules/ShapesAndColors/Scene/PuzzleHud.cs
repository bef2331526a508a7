/*
 * Puts a status panel with two columns and an empty hint label on the flow's canvas, then hands
 * the two value texts and the hint to the stage, which writes into them as lines, time and hint
 * change.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>The module's part of the playing HUD: good lines of all, the seconds left, and the first level's hint.</summary>
internal static class PuzzleHud
{
    public const string PlayingHud = "Playing HUD";

    public static void Build(LevelFlow flow, PuzzleStage stage)
    {
        // Without a child of that name, the panel and the hint go straight onto the canvas.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var panel = KitUi.Panel(hud, "puzzle status", KitUi.Top, new Vector2(0f, -200f), new Vector2(640f, 150f), theme.Panel, 60f).Transform;
        stage.linesText = Column(panel, theme, -150f, "LINES ✓", theme.Primary);
        stage.timeText = Column(panel, theme, 150f, "TIME", theme.Text);
        var hint = KitUi.SceneLabel(hud, "hint", "", 44f, true, KitUi.Top, new Vector2(0f, -360f), new Vector2(1000f, 130f));
        hint.Wrap = true;
        stage.hint = hint;
    }

    private static UIText Column(Transform panel, KitTheme theme, float x, string caption, Color color)
    {
        // The caption keeps its text, so only the value label below is returned; columns 260 wide
        // at -150 and 150 leave 40 between them.
        KitUi.Label(panel, caption.ToLowerInvariant() + " caption", caption, 34f, theme.TextMuted, true, KitUi.Center, new Vector2(x, 38f), new Vector2(260f, 50f));
        return KitUi.Label(panel, caption.ToLowerInvariant() + " value", "", 66f, color, true, KitUi.Center, new Vector2(x, -22f), new Vector2(260f, 80f));
    }
}
