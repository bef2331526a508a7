/*
 * Draws a modal help panel over whatever the window shows. SetContent stores a title and an
 * unwrapped text, and Draw wraps that text when the panel's width has changed since the last wrap,
 * so the cached lines serve all other frames. Y grows upward here: Draw finds the panel's height
 * first, then works down from its top edge with a running position.
 */
using Zeltor.Platform;
using Zeltor.Platform.Desktop;

namespace Zeltor.Game;

/// <summary>The F1 panel: how to play the open game (or how the hub works), and the keys that always work.</summary>
public sealed class HelpOverlay(Painter painter)
{
    private const float TextSize = 17f;
    private const float KeySize = 15f;

    private static readonly (string Key, string What)[] GlobalKeys =
    {
        ("F1", "this help"), ("F3", "stats overlay"), ("F11", "fullscreen"), ("F12", "screenshot"), ("Esc", "back to the hub"),
    };

    private string title = "";
    private string text = "";
    private string[] lines = Array.Empty<string>();
    private float laidOutWidth = -1f;

    public bool Visible { get; set; }

    /// <summary>Sets what the panel explains; its lines are wrapped once per window width.</summary>
    public void SetContent(string newTitle, string controls)
    {
        title = newTitle;
        text = controls;
        // Marks the cached lines as stale, so the next visible Draw wraps the new text even at an
        // unchanged width.
        laidOutWidth = -1f;
    }

    public void Draw(int width, int height)
    {
        if (!Visible) return;
        float w = MathF.Min(width - 40f, 480f);
        if (w != laidOutWidth)
        {
            lines = painter.Wrap(text, w - 48f, TextSize);
            laidOutWidth = w;
        }
        // Adds up the same steps the drawing below takes, so a new row or gap must be counted here
        // too. Three text lines give 80 + 3 * 25 + 28 + 5 * 25 + 40 = 348.
        float h = 80f + lines.Length * (TextSize + 8f) + 28f + GlobalKeys.Length * (KeySize + 10f) + 40f;
        float x = (width - w) / 2f, y = (height - h) / 2f;
        painter.Rect(0, 0, width, height, new Color(0.05f, 0.06f, 0.12f, 0.55f));
        painter.Shadow(x, y, w, h, 20f, 10f, new Color(0f, 0f, 0f, 0.35f));
        painter.RoundedRect(x, y, w, h, 20f, Color.White);
        painter.RoundedRect(x, y + h - 64f, w, 64f, 20f, HubTheme.HeaderTop);
        // Squares off the header's lower corners, which the rounded rectangle above would leave
        // curved against the white body.
        painter.Rect(x, y + h - 64f, w, 20f, HubTheme.HeaderTop);
        painter.Text(title, x + 24f, y + h - 64f, w - 48f, 64f, 24f, Color.White, TextAlign.Left, TextVAlign.Middle, bold: true);

        float top = y + h - 84f;
        foreach (var line in lines)
        {
            painter.TextAt(line, x + 24f, top, TextSize, HubTheme.Title);
            top -= TextSize + 8f;
        }
        // This gap and the one after the rule are the 28 in the height.
        top -= 14f;
        painter.Rect(x + 24f, top, w - 48f, 1f, new Color(0.2f, 0.22f, 0.4f, 0.15f));
        top -= 14f;
        foreach (var (key, what) in GlobalKeys)
        {
            painter.RoundedRect(x + 24f, top - KeySize - 4f, 46f, KeySize + 8f, 6f, Color.FromHex("#E8EBF7"));
            painter.Text(key, x + 24f, top - KeySize - 4f, 46f, KeySize + 8f, KeySize, HubTheme.Title, TextAlign.Center, TextVAlign.Middle, bold: true);
            painter.TextAt(what, x + 82f, top - 1f, KeySize, HubTheme.Pitch);
            top -= KeySize + 10f;
        }
        painter.Text("Press F1 or click to close", x, y + 10f, w, 24f, 13f, HubTheme.Footer, TextAlign.Center);
    }
}
