/*
 * Builds a canvas with a top bar and three centred windows, then wires them into the DemoHud it
 * returns. Box and Label make all the rectangles, and Window combines them into a panel with an
 * optional button. The hud changes nothing by itself: OrbGame calls its Show, which fills in the
 * texts and switches the panels by state, while the window buttons call back into the game's
 * Reload.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Builds the orb garden's screen UI on a portrait canvas: the top bar and the start, win and try-again panels.</summary>
public static class DemoUi
{
    private static readonly Color Ink = Color.FromHex("#1E2235");
    private static readonly Color Panel = new(0.09f, 0.1f, 0.2f, 0.82f);
    private static readonly Color Accent = Color.FromHex("#5B4BDB");

    public static DemoHud Build(OrbGame game)
    {
        var canvasObject = new SceneObject("Canvas");
        // The canvas's own rectangle gives its children the canvas size in canvas units.
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;

        // The anchors stretch the bar along the top edge, so the width of -72 is taken off the
        // parent's: 36 units free on either side, as at the top.
        var bar = Box(root, "Top Bar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(-72f, 150f), new Color(1f, 1f, 1f, 0.9f), 48f);
        var orbs = Label(bar.Transform, "Orbs", "Orbs 0 / 3", 54f, Ink, TextAnchor.MiddleLeft, new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(48f, 0f));
        // This area overlaps the orb and time halves, but their texts are aligned to the outer
        // edges and leave the middle free.
        var level = Label(bar.Transform, "Level", "Level 1", 40f, Accent, TextAnchor.MiddleCenter, new Vector2(0.35f, 0f), new Vector2(0.65f, 1f), Vector2.Zero);
        var time = Label(bar.Transform, "Time", "0:20", 54f, Ink, TextAnchor.MiddleRight, new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(-48f, 0f));

        var ready = Window(root, "Ready", "Tap to play", "Find and tap the three glowing orbs", null, null);
        // The start panel and the bar only show things: a tap anywhere, also on them, reaches the game.
        ready.GetComponent<Image>()!.RaycastTarget = false;
        bar.GetComponent<Image>()!.RaycastTarget = false;
        var win = Window(root, "Win", "Level complete!", "Every orb found in time", "Next level", game);
        var lose = Window(root, "Lose", "Out of time", "The orbs got away", "Try again", game);

        var hud = canvasObject.AddComponent<DemoHud>();
        hud.OrbsText = orbs;
        hud.TimeText = time;
        hud.LevelText = level;
        hud.ReadyPanel = ready;
        hud.WinPanel = win;
        hud.LosePanel = lose;
        // Both end panels start hidden and the start panel stays on, until DemoHud.Show sets all
        // three from the state.
        win.SetActive(false);
        lose.SetActive(false);
        return hud;
    }

    private static SceneObject Window(Transform root, string name, string title, string line, string? button, OrbGame? game)
    {
        var panel = Box(root, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(820f, button == null ? 360f : 520f), Panel, 64f);
        // Moves the title down by 80 * 0.2 = 16 units when there is a button.
        float top = button == null ? 0f : 80f;
        var t = Label(panel.Transform, "Title", title, 92f, Color.White, TextAnchor.MiddleCenter, new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, -top * 0.2f));
        t.Bold = true;
        t.ShadowOffset = new Vector2(0f, -5f);
        // With a button the line is centred at 40% of the height, 208 of 520 units, just above the
        // button's top at 56 + 130 = 186.
        Label(panel.Transform, "Line", line, 44f, new Color(1f, 1f, 1f, 0.85f), TextAnchor.MiddleCenter, new Vector2(0f, button == null ? 0f : 0.3f), new Vector2(1f, 0.5f), Vector2.Zero);
        // Both are needed: a button without a game would have nothing to reload.
        if (button != null && game != null)
        {
            var b = Box(panel.Transform, "Button", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(480f, 130f), Color.FromHex("#FFB443"), 65f);
            var click = b.AddComponent<Button>();
            // The game is passed as the listener's argument, so the static lambda captures
            // nothing. Reload serves both windows, since the level number comes from storage and
            // has only moved on after a win.
            click.OnClick.AddPersistentListener(game, static g => g.Reload());
            var label = Label(b.Transform, "Label", button, 56f, Ink, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.One, Vector2.Zero);
            label.Bold = true;
        }
        return panel;
    }

    /// <summary>
    /// Where min equals max on an axis, size is the plain size; where they differ, it is added to
    /// the span between the anchors.
    /// </summary>
    private static SceneObject Box(Transform parent, string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, Color color, float radius)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Set(min, max, pivot, position, size);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return o;
    }

    private static UIText Label(Transform parent, string name, string text, float size, Color color, TextAnchor anchor, Vector2 min, Vector2 max, Vector2 offset)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        // A zero size makes the label fill its anchor span exactly, and offset then shifts the
        // whole area, not just one edge.
        rect.Set(min, max, new Vector2(0.5f, 0.5f), offset, Vector2.Zero);
        var label = o.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = anchor;
        return label;
    }
}
