/*
 * Builds the shift's labels, panel and buttons once and stores the parts that change later in the
 * stage's fields, so the stage can write texts and hide the panel without searching for them. The
 * count labels start empty and get their numbers from the stage's ShowCounts, while button presses
 * go back to the stage's OpenChecked and CartChecked.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The module's part of the HUD: smugglers caught of the shift's count and bags still on the belt, the first level's hint, and the check panel with its OPEN and CART buttons.</summary>
internal static class SmugglerHud
{
    public const string PlayingHud = "Playing HUD";
    public const string OpenCaption = "OPEN";
    public const string CartCaption = "CART";

    public static readonly Color CaughtColor = Color.FromHex("#F87171");
    public static readonly Color OpenColor = Color.FromHex("#DC2626");
    public static readonly Color CartColor = Color.FromHex("#2563EB");

    public static void Build(LevelFlow flow, SmugglerStage stage)
    {
        // Without a child of that name the status panel and hint hang directly on the canvas.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var panel = KitUi.Panel(hud, "shift status", KitUi.Top, new Vector2(0f, -200f), new Vector2(820f, 150f), theme.Panel, 60f).Transform;
        stage.caught = Column(panel, theme, -200f, "SMUGGLERS", CaughtColor);
        stage.left = Column(panel, theme, 200f, "BAGS LEFT", theme.Text);
        stage.hint = KitUi.SceneLabel(hud, "hint", "", 50f, true, KitUi.Bottom, new Vector2(0f, 110f), new Vector2(1040f, 90f));

        // Hangs on the canvas itself, not under the playing HUD, and catches the pointer so that a
        // press on the panel is not taken for a tap on a bag behind it.
        var check = KitUi.Panel(flow.Canvas.Transform, "Check panel", KitUi.Bottom, new Vector2(0f, 240f), new Vector2(900f, 300f), theme.Panel, 50f,
            catchesPointer: true, shadow: false);
        var c = check.Transform;
        stage.checkTitle = KitUi.Label(c, "check title", "Check this bag", 46f, theme.Text, true, KitUi.Center, new Vector2(0f, 90f), new Vector2(860f, 70f));
        stage.checkLine = KitUi.Label(c, "check line", "", 34f, theme.TextMuted, false, KitUi.Center, new Vector2(0f, 35f), new Vector2(860f, 50f));
        stage.openButton = KitUi.Button(c, "open button", OpenCaption, 52f, OpenColor, Color.White, KitUi.Center, new Vector2(-200f, -70f), new Vector2(340f, 120f));
        stage.cartButton = KitUi.Button(c, "cart button", CartCaption, 52f, CartColor, Color.White, KitUi.Center, new Vector2(200f, -70f), new Vector2(340f, 120f));
        // The stage is passed in as the argument, which lets the lambdas be static and capture
        // nothing.
        stage.openButton.OnClick.AddPersistentListener(stage, static s => s.OpenChecked());
        stage.cartButton.OnClick.AddPersistentListener(stage, static s => s.CartChecked());
        stage.checkPanel = check.SceneObject;
        check.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds a fixed caption with its value below it and returns the value label alone, since the
    /// caption does not change again.
    /// </summary>
    private static UIText Column(Transform panel, KitTheme theme, float x, string caption, Color color)
    {
        KitUi.Label(panel, caption.ToLowerInvariant() + " caption", caption, 34f, theme.TextMuted, true, KitUi.Center, new Vector2(x, 38f), new Vector2(360f, 50f));
        return KitUi.Label(panel, caption.ToLowerInvariant() + " value", "", 66f, color, true, KitUi.Center, new Vector2(x, -22f), new Vector2(360f, 80f));
    }
}
