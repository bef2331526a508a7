/*
 * Creates the HUD widgets once, while the scene is built, and hands the changing ones to the
 * components that hold them. HackStage gets the status line, typed count, hint and loading bar,
 * PasswordText gets the field's label and LoadingBarText the percentage. The stage and both text
 * components must therefore exist before Build is called.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>The module's part of the playing HUD: the login box with the masked password, the characters typed of those needed, the scientist's whereabouts, the hack's loading bar and the first level's hint.</summary>
internal static class HackHud
{
    public const string PlayingHud = "Playing HUD";
    public const float BarWidth = 600f;

    public static readonly Color LoginPanel = Color.FromHex("#0B2540F0");
    public static readonly Color LoginText = Color.FromHex("#67E8F9");
    public static readonly Color BarBack = Color.FromHex("#1E293B");
    public static readonly Color BarFill = Color.FromHex("#22C55E");

    public static void Build(LevelFlow flow, HackStage stage, PasswordText password, LoadingBarText loading)
    {
        // Without a child of this name the widgets go straight onto the canvas.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;

        var status = KitUi.Panel(hud, "status", KitUi.Top, new Vector2(0f, -190f), new Vector2(760f, 110f), theme.Panel, 55f).Transform;
        stage.statusText = KitUi.Label(status, "status", "", 46f, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(740f, 100f));

        // Over the desk, between the lab ahead and the keyboard below.
        var login = KitUi.Panel(hud, "login", KitUi.Center, new Vector2(0f, -120f), new Vector2(820f, 330f), LoginPanel, 36f).Transform;
        KitUi.Label(login, "caption", "LOGIN  ·  PASSWORD", 36f, LoginText, true, KitUi.Center, new Vector2(0f, 120f), new Vector2(780f, 56f));
        var field = KitUi.Panel(login, "field", KitUi.Center, new Vector2(0f, 40f), new Vector2(720f, 100f), Color.FromHex("#020617"), 20f, shadow: false).Transform;
        password.password = KitUi.Label(field, "password", "", 78f, Color.White, true, KitUi.Center, Vector2.Zero, new Vector2(700f, 96f));
        // Sits left on the same line as the "HACKING" caption, whose height in the login box is
        // -90 + 35 = -55, so both can show together.
        stage.typedText = KitUi.Label(login, "typed", "", 40f, LoginText, true, KitUi.Center, new Vector2(-270f, -55f), new Vector2(200f, 56f));

        var panel = KitUi.Node(login, "hacking", KitUi.Center, new Vector2(0f, -90f), new Vector2(820f, 130f)).Transform;
        KitUi.Label(panel, "caption", "HACKING", 38f, LoginText, true, KitUi.Center, new Vector2(80f, 35f), new Vector2(220f, 56f));
        loading.text = KitUi.Label(panel, "percent", "0% ", 44f, Color.White, true, KitUi.Center, new Vector2(280f, 35f), new Vector2(180f, 56f));
        KitUi.Panel(panel, "bar", KitUi.Center, new Vector2(0f, -25f), new Vector2(BarWidth, 28f), BarBack, 14f, shadow: false);
        // The offset 110 is the bar's left edge in the 820 wide panel: (820 - 600) / 2. The width
        // starts at 0 and HackStage sets it from the loading value, so 50 % gives 600 * 50 / 100 =
        // 300.
        var fill = KitUi.Node(panel, "fill", new Vector2(0f, 0.5f), new Vector2(110f, -25f), new Vector2(0f, 28f));
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = BarFill;
        image.CornerRadius = 14f;
        image.RaycastTarget = false;
        stage.loadingPanel = panel.SceneObject;
        stage.loadingFill = fill;
        stage.loadingFullWidth = BarWidth;
        // Hidden until HackStage accepts the password and switches it on.
        panel.SceneObject.SetActive(false);

        // Starts empty; HackStage fills it on level 1 only and clears it at the first key press.
        var hint = KitUi.SceneLabel(hud, "hint", "", 44f, true, KitUi.Top, new Vector2(0f, -330f), new Vector2(1000f, 120f));
        hint.Wrap = true;
        stage.hint = hint;
    }
}
