using Zeltor.Platform;
using Zeltor.Platform.Desktop;

namespace Zeltor.Game;

/// <summary>A short message at the bottom of the window (a screenshot was saved, a game failed to start).</summary>
public sealed class Toast(Painter painter)
{
    private readonly Lock postGate = new();
    private string message = "";
    private float remaining;
    private (string Text, float Seconds)? posted;

    public void Show(string text, float seconds = 2.5f)
    {
        message = text;
        remaining = seconds;
    }

    /// <summary>Shows a message from any thread (a store's worker that failed to save); it appears at the next frame.</summary>
    public void Post(string text, float seconds = 6f)
    {
        lock (postGate) posted = (text, seconds);
    }

    public void Draw(int width, float dt)
    {
        lock (postGate)
        {
            if (posted is { } p) Show(p.Text, p.Seconds);
            posted = null;
        }
        if (remaining <= 0f) return;
        remaining -= dt;
        float alpha = Math.Clamp(remaining / 0.4f, 0f, 1f);
        var m = painter.Measure(message, 15f);
        float w = MathF.Min(width - 24f, m.X + 32f), h = 38f;
        float x = (width - w) / 2f;
        painter.RoundedRect(x, 58f, w, h, h / 2f, new Color(0.08f, 0.09f, 0.16f, 0.88f * alpha));
        painter.Text(message, x + 16f, 58f, w - 32f, h, 15f, new Color(1f, 1f, 1f, alpha), TextAlign.Center);
    }
}
