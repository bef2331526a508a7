/*
 * Lays out the customer countdown, the three checklist rows and the hint, and hands each text to
 * the JobStage, which fills them as the work goes on. It runs once while the scene is built,
 * before a level exists, so the texts start empty.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>The module's part of the playing HUD: when the customer comes, the job's checklist (logo painted, badge set, label signed) and the first level's hint.</summary>
internal static class JobHud
{
    public const string PlayingHud = "Playing HUD";

    public static void Build(LevelFlow flow, JobStage stage)
    {
        // Without a child of this name the panels hang from the canvas root and still show.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var top = KitUi.Panel(hud, "customer", KitUi.Top, new Vector2(0f, -190f), new Vector2(700f, 110f), theme.Panel, 55f).Transform;
        stage.customerText = KitUi.Label(top, "customer", "", 48f, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(680f, 100f));
        var list = KitUi.Panel(hud, "checklist", KitUi.TopLeft, new Vector2(40f, -330f), new Vector2(560f, 240f), theme.Panel, 40f).Transform;
        // Rows 70 high at 70, 0 and -70 reach 105 from the middle, inside the panel's half height
        // of 120.
        stage.paintText = KitUi.Label(list, "paint", "", 44f, theme.Text, true, KitUi.Center, new Vector2(0f, 70f), new Vector2(540f, 70f));
        stage.badgeText = KitUi.Label(list, "badge", "", 40f, theme.Text, true, KitUi.Center, new Vector2(0f, 0f), new Vector2(540f, 70f));
        stage.labelText = KitUi.Label(list, "label", "", 40f, theme.Text, true, KitUi.Center, new Vector2(0f, -70f), new Vector2(540f, 70f));
        var hint = KitUi.SceneLabel(hud, "hint", "", 46f, true, KitUi.Bottom, new Vector2(0f, 120f), new Vector2(1000f, 130f));
        hint.Wrap = true;
        stage.hint = hint;
    }
}
