/*
 * Builds every window of a level once, in code, under the flow's canvas. Build makes one full-size
 * root per game state, tags it with that state through GameWindow, and passes it to a method that
 * fills it with KitUi pieces. The error card is the exception: it belongs to no state, starts
 * hidden and opens when the level creator reports a failure. Buttons act through listeners on the
 * flow's loader or on a state-changing component, and score, coin and result texts are kept
 * current by small view components wired here.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The standard windows of the level flow: ready, the playing HUD, paused, level complete and try again.</summary>
internal static class KitWindows
{
    private static readonly Color DimColor = new(0.05f, 0.07f, 0.12f, 0.55f);
    private const float Radius = 48f;

    /// <summary>
    /// The flow's canvas, theme, loader, level creator, result and currency must be set before this
    /// runs, since they are read straight away. A second call would add a second set of windows and
    /// listeners.
    /// </summary>
    public static void Build(LevelFlow flow, LevelFlowOptions options)
    {
        var canvas = flow.Canvas.Transform;
        var theme = flow.Theme;
        Ready(Window(canvas, "Ready window", GameState.READY), options, theme);
        Hud(Window(canvas, "Playing HUD", GameState.PLAYING), flow, options, theme);
        Paused(Window(canvas, "Paused window", GameState.PAUSED), flow, theme);
        Ending(Window(canvas, "Win window", GameState.WIN), flow, options, theme, "Level complete", "Next level", theme.Goal, lost: false);
        Ending(Window(canvas, "Game over window", GameState.GAME_OVER), flow, options, theme, "Level failed", "Try again", theme.Danger, lost: true);
        ErrorCard(canvas, flow, theme);
    }

    private static void ErrorCard(Transform canvas, LevelFlow flow, KitTheme theme)
    {
        // Made with Fill and not Window, so no GameWindow ties the card to a game state; only Show
        // opens it.
        var root = KitUi.Fill(canvas, "Level error card");
        KitUi.Dim(root.Transform, DimColor);
        var panel = KitUi.Panel(root.Transform, "panel", KitUi.Center, Vector2.Zero, new Vector2(900, 1000), theme.Panel, Radius, catchesPointer: true).Transform;
        // The ribbon's top edge is at 380 + 75 = 455 and the panel's at 500, which leaves the same
        // 45 units as in the ending windows.
        var ribbon = KitUi.Panel(panel, "ribbon", KitUi.Center, new Vector2(0, 380), new Vector2(800, 150), theme.Danger, 75, shadow: false).Transform;
        KitUi.Label(ribbon, "title", LevelErrorCard.Title, 60, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(780, 140));
        var reason = KitUi.Label(panel, "reason", "", 40, theme.Text, false, KitUi.Center, new Vector2(0, 40), new Vector2(800, 480));
        reason.Wrap = true;
        KitUi.Label(panel, "note", "The game's content files need a fix; the log has the details.", 36, theme.TextMuted, false,
            KitUi.Center, new Vector2(0, -250), new Vector2(800, 110)).Wrap = true;
        var back = KitUi.Button(panel, "back", "Back to the hub", 64, theme.Button, theme.ButtonText, KitUi.Center, new Vector2(0, -390), new Vector2(640, 160));
        // The loader is only the listener's target here; the callback ignores it and asks the host
        // to go home.
        back.OnClick.AddPersistentListener(flow.Loader, static _ => HostRequests.GoHome());
        // The component sits on the root, not on the panel, because Show activates its own object
        // and has to bring back the dim along with the card.
        var card = root.SceneObject.AddComponent<LevelErrorCard>();
        card.reason = reason;
        flow.LevelCreator.onLevelFailed.AddPersistentListener(card, static (c, why) => c.Show(why));
        // Hidden last, once all is wired; a failure then sets the reason text first and activates
        // the card after it.
        root.SceneObject.SetActive(false);
    }

    private static Transform Window(Transform canvas, string name, GameState target)
    {
        // The root fills the canvas, so the Top, Bottom and corner anchors used by the windows
        // refer to the canvas edges.
        var root = KitUi.Fill(canvas, name);
        root.SceneObject.AddComponent<GameWindow>().stateTarget = target;
        return root.Transform;
    }

    private static void Ready(Transform w, LevelFlowOptions options, KitTheme theme)
    {
        var card = KitUi.Panel(w, "title card", KitUi.Top, new Vector2(0, -170), new Vector2(900, 330), theme.Panel, Radius).Transform;
        KitUi.Label(card, "title", options.Title, 96, theme.Text, true, KitUi.Center, new Vector2(0, 50), new Vector2(860, 130));
        LevelLabel(card, theme, new Vector2(0, -70), 56);

        // A plain panel that does not catch the pointer and has no click listener, so nothing
        // wired here starts the level; the pill is only a prompt.
        var pill = KitUi.Panel(w, "tap to play", KitUi.Bottom, new Vector2(0, 220), new Vector2(760, 180), theme.Button, 90);
        KitUi.Label(pill.Transform, "caption", "Tap to play", 80, theme.ButtonText, true, KitUi.Center, Vector2.Zero, new Vector2(760, 180));
        pill.SceneObject.AddComponent<Pulse>();
        // An empty hint creates no label at all. Otherwise it spans 110 to 190 above the bottom
        // edge, 30 units under the pill, which starts at 220.
        if (options.Hint.Length > 0)
            KitUi.SceneLabel(w, "hint", options.Hint, 50, true, KitUi.Bottom, new Vector2(0, 110), new Vector2(1000, 80));
    }

    private static void Hud(Transform w, LevelFlow flow, LevelFlowOptions options, KitTheme theme)
    {
        // The HUD has no Dim, unlike the paused and ending windows, because taps must still reach
        // the game while it is played.
        var level = KitUi.Panel(w, "level pill", KitUi.TopLeft, new Vector2(40, -50), new Vector2(320, 120), theme.Panel, 60).Transform;
        LevelLabel(level, theme, Vector2.Zero, 52);

        if (options.ShowScore)
        {
            var pill = KitUi.Panel(w, "score pill", KitUi.Top, new Vector2(0, -50), new Vector2(300, 120), theme.Panel, 60).Transform;
            var text = KitUi.Label(pill, "score", "0", 64, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(280, 110));
            var view = text.SceneObject.AddComponent<ScoreDisplayView>();
            view.textScore = text;
            // ShowScore requires flow.Score to be set, or this line throws. The label keeps its
            // "0" until the first change is raised.
            flow.Score!.onChange.AddPersistentListener(view, static (v, value) => v.UpdateText(value));
        }
        if (options.ShowCurrency)
        {
            // The pause button covers 40 to 160 units from the right edge, so an offset of 200
            // leaves a gap of 40 between them. Moving or widening the button means changing this
            // too.
            var pill = KitUi.Panel(w, "coin pill", KitUi.TopRight, new Vector2(-200, -50), new Vector2(260, 120), theme.Panel, 60).Transform;
            var coin = KitUi.Node(pill, "coin", new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(64, 64)).SceneObject.AddComponent<Image>();
            coin.Color = theme.Goal;
            coin.CornerRadius = 32;
            coin.RaycastTarget = false;
            // Shifted 30 units right of the pill's centre to make room for the coin, which is
            // anchored to the left edge.
            var text = KitUi.Label(pill, "coins", "0", 56, theme.Text, true, KitUi.Center, new Vector2(30, 0), new Vector2(170, 110));
            var view = text.SceneObject.AddComponent<CurrencyDisplayView>();
            view.textCurrency = text;
            flow.Currency.onChangeCurrency.AddPersistentListener(view, static (v, value) => v.UpdateText(value));
        }

        var pause = KitUi.Button(w, "pause", "II", 60, theme.Button, theme.ButtonText, KitUi.TopRight, new Vector2(-40, -50), new Vector2(120, 120));
        var toPaused = pause.SceneObject.AddComponent<ChangeGameStateAction>();
        toPaused.state = GameState.PAUSED;
        pause.OnClick.AddPersistentListener(toPaused, static a => a.Execute());
    }

    private static void Paused(Transform w, LevelFlow flow, KitTheme theme)
    {
        KitUi.Dim(w, DimColor);
        var panel = KitUi.Panel(w, "panel", KitUi.Center, Vector2.Zero, new Vector2(820, 1060), theme.Panel, Radius, catchesPointer: true).Transform;
        KitUi.Label(panel, "title", "Paused", 96, theme.Text, true, KitUi.Center, new Vector2(0, 390), new Vector2(760, 130));
        // The four buttons stand 40, 30 and 30 units apart: Resume ends at 120, Restart spans 80
        // to -60, Settings -90 to -230 and Home -260 to -400. Another button needs a taller panel.
        var resume = KitUi.Button(panel, "resume", "Resume", 64, theme.Button, theme.ButtonText, KitUi.Center, new Vector2(0, 200), new Vector2(600, 160));
        var toPlaying = resume.SceneObject.AddComponent<ChangeGameStateAction>();
        toPlaying.state = GameState.PLAYING;
        resume.OnClick.AddPersistentListener(toPlaying, static a => a.Execute());
        var restart = KitUi.Button(panel, "restart", "Restart", 56, theme.TextMuted, theme.ButtonText, KitUi.Center, new Vector2(0, 10), new Vector2(600, 140));
        // Reloads directly, without first switching the state back to playing.
        restart.OnClick.AddPersistentListener(flow.Loader, static l => l.Reload());
        var settings = KitUi.Button(panel, "settings", "Settings", 56, theme.TextMuted, theme.ButtonText, KitUi.Center, new Vector2(0, -160), new Vector2(600, 140));
        settings.OnClick.AddPersistentListener(flow.Loader, static _ => HostRequests.OpenSettings());
        var home = KitUi.Button(panel, "home", "Home", 56, theme.TextMuted, theme.ButtonText, KitUi.Center, new Vector2(0, -330), new Vector2(600, 140));
        home.OnClick.AddPersistentListener(flow.Loader, static _ => HostRequests.GoHome());
        KitUi.Label(panel, "keys", "Esc resumes", 40, theme.TextMuted, false, KitUi.Center, new Vector2(0, -460), new Vector2(760, 60));
    }

    private static void Ending(Transform w, LevelFlow flow, LevelFlowOptions options, KitTheme theme, string title, string action, Color band, bool lost)
    {
        KitUi.Dim(w, DimColor);
        // The extra 220 units hold the total and best lines, which exist only when the score is
        // shown.
        float height = options.ShowScore ? 1080 : 860;
        var panel = KitUi.Panel(w, "panel", KitUi.Center, Vector2.Zero, new Vector2(860, height), theme.Panel, Radius, catchesPointer: true).Transform;
        // Children are placed from the panel's centre, so offsets from top keep their distance to
        // the upper edge at either height: the ribbon lies at 540 - 120 = 420 with the score and
        // at 430 - 120 = 310 without.
        float top = height * 0.5f;
        var ribbon = KitUi.Panel(panel, "ribbon", KitUi.Center, new Vector2(0, top - 120), new Vector2(760, 150), band, 75, shadow: false).Transform;
        KitUi.Label(ribbon, "title", title, 80, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(740, 140));
        LevelLabel(panel, theme, new Vector2(0, top - 270), 56);
        if (lost)
        {
            // Fits the slot between the level label, which ends at top - 312, and the result line,
            // which starts at top - 405. A win leaves the slot empty, so the other lines keep
            // their places.
            var reason = KitUi.Label(panel, "reason", "", 52, theme.Danger, true, KitUi.Center, new Vector2(0, top - 355), new Vector2(780, 70));
            var why = reason.SceneObject.AddComponent<LossReasonView>();
            why.text = reason;
            why.result = flow.Result;
        }

        // Total and best stay null when the score is off; the view checks each label for null
        // before writing to it.
        var view = panel.SceneObject.AddComponent<LevelResultView>();
        view.result = flow.Result;
        view.line = KitUi.Label(panel, "result", "", 60, theme.Text, true, KitUi.Center, new Vector2(0, top - 445), new Vector2(800, 80));
        if (options.ShowScore)
        {
            view.total = KitUi.Label(panel, "total", "0", 120, theme.Text, true, KitUi.Center, new Vector2(0, top - 580), new Vector2(760, 150));
            view.best = KitUi.Label(panel, "best", "", 52, theme.TextMuted, true, KitUi.Center, new Vector2(0, top - 700), new Vector2(760, 70));
        }

        // Measured from the lower edge, 150 units up: -390 in the tall panel and -280 in the short
        // one.
        var button = KitUi.Button(panel, "continue", action, 72, theme.Button, theme.ButtonText, KitUi.Center, new Vector2(0, -top + 150), new Vector2(640, 170));
        // Swings the scale between 0.97 and 1.03, less than the default 0.05 of the ready pill.
        // Pulse reads the amount each frame, so setting it after adding the component is enough.
        button.SceneObject.AddComponent<Pulse>().amount = 0.03f;
        button.SceneObject.AddComponent<LevelEndButton>();
        // "Next level" and "Try again" both run this same reload; only the caption differs, and
        // the choice of level is not made here.
        button.OnClick.AddPersistentListener(flow.Loader, static l => l.Reload());
    }

    private static void LevelLabel(Transform parent, KitTheme theme, Vector2 position, float size)
    {
        // The height follows the font, 84 units for size 56 and 78 for size 52. "Level 1" is just
        // the starting text of the label handed to the view.
        var text = KitUi.Label(parent, "level", "Level 1", size, theme.TextMuted, true, KitUi.Center, position, new Vector2(600, size * 1.5f));
        text.SceneObject.AddComponent<LevelDisplayerView>().textRenderer = text;
    }
}
