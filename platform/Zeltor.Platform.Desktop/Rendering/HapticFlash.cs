/*
 * Listens to one engine's haptic pulses and draws the latest as a fading frame. Watch and Unwatch
 * manage the subscription, OnPulse records the pattern and start time, and Draw works out the
 * flash from the time elapsed. A new pulse replaces the one still showing.
 */
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>Shows each haptic pulse as a short glowing flash around the screen's edge: its colour, width and length tell the five patterns apart.</summary>
internal sealed class HapticFlash(Painter painter)
{
    private Engine? subscribed;
    private Action<HapticPulse>? handler;
    private HapticPattern pattern;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so Draw shows nothing before the first
    /// pulse.
    /// </summary>
    private double startedAt = double.NegativeInfinity;

    /// <summary>Pulses shown since the window opened.</summary>
    public int Shown { get; private set; }

    public void Watch(Engine engine)
    {
        // Repeated calls with the same engine do nothing, so a pulse is not counted twice; another
        // engine first releases the old one.
        if (subscribed == engine) return;
        Unwatch();
        handler ??= OnPulse;
        engine.Haptics.Pulsed += handler;
        subscribed = engine;
    }

    public void Unwatch()
    {
        if (subscribed != null && handler != null) subscribed.Haptics.Pulsed -= handler;
        subscribed = null;
    }

    private void OnPulse(HapticPulse pulse)
    {
        pattern = pulse.Pattern;
        startedAt = Raylib.GetTime();
        Shown++;
    }

    public void Draw(float w, float h)
    {
        if (!PlayerSettings.Current.HapticPulses) return;
        var (color, width, seconds) = Style(pattern);
        float t = (float)(Raylib.GetTime() - startedAt) / seconds;
        if (t < 0f || t >= 1f) return;
        float fade = 1f - t;
        // The frame thins as it fades, from full width to 60 percent. Halfway through a Heavy
        // pulse it is 16 * 0.8 = 12.8 wide, in three layers with alphas of about 0.4, 0.27 and
        // 0.13 going inwards.
        float edge = width * (0.6f + 0.4f * fade);
        const int layers = 3;
        for (int i = 0; i < layers; i++)
        {
            float inset = edge * i / layers;
            float e = edge / layers;
            var c = color.WithAlpha(color.A * fade * (1f - i / (float)layers));
            painter.Rect(inset, inset, w - 2f * inset, e, c);
            painter.Rect(inset, h - inset - e, w - 2f * inset, e, c);
            // The side strips start below the top one and end above the bottom one, so the
            // translucent corners are not painted twice.
            painter.Rect(inset, inset + e, e, h - 2f * (inset + e), c);
            painter.Rect(w - inset - e, inset + e, e, h - 2f * (inset + e), c);
        }
    }

    private static (Color Color, float Width, float Seconds) Style(HapticPattern p) => p switch
    {
        HapticPattern.Light => (new Color(1f, 1f, 1f, 0.45f), 6f, 0.12f),
        HapticPattern.Medium => (new Color(1f, 1f, 1f, 0.65f), 10f, 0.18f),
        HapticPattern.Heavy => (new Color(1f, 0.85f, 0.4f, 0.8f), 16f, 0.26f),
        HapticPattern.Success => (new Color(0.35f, 0.95f, 0.5f, 0.8f), 14f, 0.35f),
        _ => (new Color(1f, 0.3f, 0.3f, 0.8f), 14f, 0.35f),
    };
}
