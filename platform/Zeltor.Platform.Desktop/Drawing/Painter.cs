using System.Numerics;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Screen-space 2D drawing for the hub, overlays and the game UI: rectangles (rounded, gradient), circles, lines
/// and text in our fonts. Positions are pixels from the bottom-left corner; a rectangle is given by its bottom-left
/// corner and size. Nothing here allocates once a text has been drawn once.
/// </summary>
public sealed unsafe class Painter : IDisposable
{
    private readonly FontSet fonts;
    private readonly Utf8Cache texts = new();

    public Painter()
    {
        fonts = new FontSet();
    }

    /// <summary>True when a TrueType face was found (false: the built-in bitmap font).</summary>
    public bool HasTrueTypeFont => fonts.IsTrueType;

    public string FontName => fonts.FaceName;

    /// <summary>Distinct texts with a native copy kept for drawing.</summary>
    internal int CachedTextCount => texts.Count;

    private static float ScreenH => Raylib.GetScreenHeight();

    public void Rect(float x, float y, float w, float h, Color color) =>
        Raylib.DrawRectangleRec(ToNative(x, y, w, h), color.ToRaylib());

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        if (w <= 0 || h <= 0) return;
        Raylib.DrawRectangleRounded(ToNative(x, y, w, h), Roundness(w, h, radius), Segments(radius), color.ToRaylib());
    }

    public void RoundedRectOutline(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        if (w <= 0 || h <= 0) return;
        Raylib.DrawRectangleRoundedLinesEx(ToNative(x, y, w, h), Roundness(w, h, radius), Segments(radius), thickness, color.ToRaylib());
    }

    /// <summary>A soft drop shadow: a few widening translucent rounded rectangles under a panel.</summary>
    public void Shadow(float x, float y, float w, float h, float radius, float spread, Color color)
    {
        const int layers = 4;
        for (int i = layers; i >= 1; i--)
        {
            float g = spread * i / layers;
            RoundedRect(x - g, y - g * 1.4f, w + 2 * g, h + 2 * g, radius + g, color.WithAlpha(color.A / layers));
        }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void GradientRect(float x, float y, float w, float h, Color top, Color bottom)
    {
        var r = ToNative(x, y, w, h);
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), top.ToRaylib(), bottom.ToRaylib());
    }

    public void Circle(float cx, float cy, float radius, Color color) =>
        Raylib.DrawCircleV(new Vector2(cx, ScreenH - cy), radius, color.ToRaylib());

    public void Ring(float cx, float cy, float inner, float outer, Color color) =>
        Raylib.DrawRing(new Vector2(cx, ScreenH - cy), inner, outer, 0, 360, 48, color.ToRaylib());

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        float h = ScreenH;
        Raylib.DrawLineEx(new Vector2(a.X, h - a.Y), new Vector2(b.X, h - b.Y), thickness, color.ToRaylib());
    }

    /// <summary>A filled triangle (any winding).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float h = ScreenH;
        var na = new Vector2(a.X, h - a.Y);
        var nb = new Vector2(b.X, h - b.Y);
        var nc = new Vector2(c.X, h - c.Y);
        // The native call wants counter-clockwise order on screen.
        float cross = (nb.X - na.X) * (nc.Y - na.Y) - (nb.Y - na.Y) * (nc.X - na.X);
        if (cross > 0) (nb, nc) = (nc, nb);
        Raylib.DrawTriangle(na, nb, nc, color.ToRaylib());
    }

    /// <summary>Size in pixels of one line of text.</summary>
    public Vector2 Measure(string text, float size, bool bold = false)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size);
        return Raylib.MeasureTextEx(fonts.For(size, bold), texts.Get(text), size, fonts.Spacing(size));
    }

    /// <summary>Draws one line with its top-left corner at (<paramref name="x"/>, <paramref name="top"/>).</summary>
    public void TextAt(string text, float x, float top, float size, Color color, bool bold = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        var font = fonts.For(size, bold);
        Raylib.DrawTextEx(font, texts.Get(text), new Vector2(MathF.Round(x), MathF.Round(ScreenH - top)), size, fonts.Spacing(size), color.ToRaylib());
    }

    /// <summary>Draws one line aligned inside a box.</summary>
    public void Text(string text, float x, float y, float w, float h, float size, Color color,
        TextAlign align = TextAlign.Left, TextVAlign valign = TextVAlign.Middle, bool bold = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        var m = Measure(text, size, bold);
        float tx = align switch
        {
            TextAlign.Center => x + (w - m.X) / 2f,
            TextAlign.Right => x + w - m.X,
            _ => x,
        };
        float top = valign switch
        {
            TextVAlign.Top => y + h,
            TextVAlign.Bottom => y + m.Y,
            _ => y + (h + m.Y) / 2f,
        };
        TextAt(text, tx, top, size, color, bold);
    }

    /// <summary>Text with a soft dark copy under it, readable over any background.</summary>
    public void TextShadowed(string text, float x, float y, float w, float h, float size, Color color,
        TextAlign align = TextAlign.Left, TextVAlign valign = TextVAlign.Middle, bool bold = false)
    {
        float o = MathF.Max(1f, size / 18f);
        Text(text, x + o, y - o, w, h, size, new Color(0, 0, 0, 0.45f * color.A), align, valign, bold);
        Text(text, x, y, w, h, size, color, align, valign, bold);
    }

    /// <summary>Breaks a text into lines no wider than <paramref name="maxWidth"/> (for layout, not per frame).</summary>
    public string[] Wrap(string text, float maxWidth, float size, bool bold = false)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(candidate, size, bold).X > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines.ToArray();
    }

    /// <summary>Clips drawing to a rectangle until <see cref="EndClip"/>.</summary>
    public void BeginClip(float x, float y, float w, float h)
    {
        var r = ToNative(x, y, w, h);
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    public void EndClip() => Raylib.EndScissorMode();

    private static Rectangle ToNative(float x, float y, float w, float h) => new(x, ScreenH - y - h, w, h);

    private static float Roundness(float w, float h, float radius) => Math.Clamp(radius * 2f / MathF.Min(w, h), 0f, 1f);

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    public void Dispose()
    {
        texts.Dispose();
        fonts.Dispose();
    }
}
