/*
 * Adds the barbecue's status panel and hint line to the level's canvas. Build creates the widgets
 * once and stores those that change on the GrillStage, so the stage must exist before this runs;
 * the captions are not kept.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>The module's part of the playing HUD: customers served of the shift's count, the patience of the customer closest to leaving, and the first level's hint.</summary>
internal static class GrillHud
{
    public const string PlayingHud = "Playing HUD";

    public static void Build(LevelFlow flow, GrillStage stage)
    {
        // Falls back to the canvas root when it has no direct match for that name, so the widgets
        // still get a parent.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var panel = KitUi.Panel(hud, "grill status", KitUi.Top, new Vector2(0f, -200f), new Vector2(900f, 150f), theme.Panel, 60f).Transform;
        KitUi.Label(panel, "served caption", "SERVED", 34f, theme.TextMuted, true, KitUi.Center, new Vector2(-250f, 38f), new Vector2(300f, 50f));
        stage.served = KitUi.Label(panel, "served value", "", 66f, theme.Text, true, KitUi.Center, new Vector2(-250f, -22f), new Vector2(300f, 80f));
        KitUi.Label(panel, "patience caption", "PATIENCE", 34f, theme.TextMuted, true, KitUi.Center, new Vector2(160f, 38f), new Vector2(440f, 50f));
        var bar = KitUi.Node(panel, "patience bar", KitUi.Center, new Vector2(160f, -22f), new Vector2(440f, 44f)).SceneObject.AddComponent<Slider>();
        bar.Color = Color.FromHex("#1F2937");
        bar.FillColor = Customer.Calm;
        bar.CornerRadius = 22f;
        // Starts full and in the calm colour.
        bar.Value = 1f;
        // Display only: the slider must not catch the pointer that drags the food.
        bar.RaycastTarget = false;
        stage.patience = bar;
        stage.hint = KitUi.SceneLabel(hud, "hint", "", 46f, true, KitUi.Bottom, new Vector2(0f, 90f), new Vector2(1040f, 90f));
    }
}
