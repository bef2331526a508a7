/*
 * Walks the UI draw list once per frame and turns each active element into painter calls in screen
 * pixels, with y growing upwards from a rectangle's lower edge. Images with a sprite bypass the
 * painter and go to Raylib, whose y grows downwards, so they are flipped here. Text is first
 * broken into lines, which are cached per element between frames, then placed as a block and drawn
 * line by line. The cache lives until Clear, which the scene renderer calls when it forgets an
 * engine.
 */
using System.Numerics;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>Draws the screen-space UI from the layout's draw list: rounded images, text (wrapped, outlined, shadowed), sliders and the joystick.</summary>
internal sealed class UiPass(Painter painter, TextureCache textures)
{
    /// <summary>
    /// Distance between line tops as a multiple of the font size: 20-pixel text steps down 23.6
    /// pixels per line.
    /// </summary>
    private const float LineSpacing = 1.18f;
    /// <summary>
    /// Keyed by object identity. An entry keeps its element reachable until Clear.
    /// </summary>
    private readonly Dictionary<UIText, Wrapped> wrapped = new(ReferenceEqualityComparer.Instance);

    public void Draw(UiWorld ui)
    {
        var list = ui.DrawList;
        // List order is paint order: a later element covers an earlier one.
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!g.IsActiveAndEnabled) continue;
            // Kind selects the cast, so it must agree with the element's runtime type or the cast
            // throws.
            switch (g.Kind)
            {
                case UIGraphicKind.Image:
                    DrawImage((Image)g);
                    break;
                case UIGraphicKind.Text:
                    DrawText((UIText)g);
                    break;
                case UIGraphicKind.Slider:
                    DrawSlider((Slider)g);
                    break;
                case UIGraphicKind.Joystick:
                    DrawJoystick((Joystick)g);
                    break;
            }
        }
    }

    /// <summary>Forgets cached line breaks (the game context closed).</summary>
    public void Clear() => wrapped.Clear();

    private void DrawImage(Image image)
    {
        var r = image.ScreenRect;
        var color = image.DrawColor;
        if (color.A <= 0f) return;
        // Capped at half the shorter side, where the ends become semicircles: a 100 by 20 box gets
        // at most 10.
        float radius = MathF.Min(image.PixelCornerRadius, MathF.Min(r.Width, r.Height) / 2f);
        // An outline width makes the image a hollow frame: neither sprite nor fill is drawn.
        if (image.OutlineWidth > 0f)
        {
            painter.RoundedRectOutline(r.X, r.Y, r.Width, r.Height, radius, image.OutlineWidth * image.PixelScale, color);
            return;
        }
        if (image.Sprite != null)
        {
            var tex = textures.Get(image.Sprite);
            // Needed to turn the lower edge into a distance from the top: in a 1080-pixel window,
            // Y 100 and height 50 give 930.
            float h = Raylib.GetScreenHeight();
            // Our pictures are stored bottom row first: a negative source height draws them upright.
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height),
                new Rectangle(r.X, h - r.Y - r.Height, r.Width, r.Height), Vector2.Zero, 0f, color.ToRaylib());
            return;
        }
        if (radius > 0.5f) painter.RoundedRect(r.X, r.Y, r.Width, r.Height, radius, color);
        else painter.Rect(r.X, r.Y, r.Width, r.Height, color);
    }

    private void DrawText(UIText text)
    {
        if (text.Text.Length == 0) return;
        var r = text.ScreenRect;
        float size = text.PixelFontSize;
        if (size < 2f) return;
        var (align, valign) = TextLayout.Split(text.Alignment);
        var lines = LinesOf(text, r.Width, size);
        float lineH = size * LineSpacing;
        // The last line adds only its own size, without a gap below. Three lines of size 20 make
        // 20 + 2 * 23.6 = 67.2; centred in a 100-pixel box at Y 0, the top is 83.6, leaving 16.4
        // on both sides.
        float blockH = lines == null ? size : size + (lines.Length - 1) * lineH;
        float top = valign switch
        {
            TextVAlign.Top => r.Y + r.Height,
            TextVAlign.Bottom => r.Y + blockH,
            _ => r.Y + (r.Height + blockH) / 2f,
        };
        if (lines == null)
        {
            DrawLine(text, text.Text, r.X, top, r.Width, size, align);
            return;
        }
        for (int i = 0; i < lines.Length; i++) DrawLine(text, lines[i], r.X, top - i * lineH, r.Width, size, align);
    }

    private void DrawLine(UIText t, string line, float x, float top, float w, float size, TextAlign align)
    {
        // The painter takes the box's lower edge, while lines are laid out from their top.
        float y = top - size;
        var color = t.DrawColor;
        // Shadow, outline and face are painted in that order, each over the last. Shadow and
        // outline alpha are multiplied by the text's alpha, so all fade together.
        if (t.ShadowOffset != Vector2.Zero)
        {
            var o = t.ShadowOffset * t.PixelScale;
            painter.Text(line, x + o.X, y + o.Y, w, size, size, t.ShadowColor.WithAlpha(t.ShadowColor.A * color.A), align, TextVAlign.Middle, t.Bold);
        }
        if (t.OutlineWidth > 0f)
        {
            // At least one pixel, so a thin outline survives a small scale. Four diagonal copies
            // form it.
            float o = MathF.Max(1f, t.OutlineWidth * t.PixelScale);
            var oc = t.OutlineColor.WithAlpha(t.OutlineColor.A * color.A);
            painter.Text(line, x - o, y - o, w, size, size, oc, align, TextVAlign.Middle, t.Bold);
            painter.Text(line, x + o, y - o, w, size, size, oc, align, TextVAlign.Middle, t.Bold);
            painter.Text(line, x - o, y + o, w, size, size, oc, align, TextVAlign.Middle, t.Bold);
            painter.Text(line, x + o, y + o, w, size, size, oc, align, TextVAlign.Middle, t.Bold);
        }
        painter.Text(line, x, y, w, size, size, color, align, TextVAlign.Middle, t.Bold);
    }

    /// <summary>The text's lines, or null when it is one line as it stands. Breaks are worked out again only when the text, width or size changes.</summary>
    private string[]? LinesOf(UIText t, float width, float size)
    {
        var s = t.Text;
        bool multi = s.Contains('\n');
        // Text without a line break is measured on each call if it may wrap; when it fits, the
        // cache is left alone.
        if (!multi && (!t.Wrap || painter.Measure(s, size, t.Bold).X <= width)) return null;
        // Compares the string by reference, which is cheap; an equal but newly built string is
        // broken again.
        if (wrapped.TryGetValue(t, out var w) && ReferenceEquals(w.Text, s) && w.Width == width && w.Size == size) return w.Lines;
        var lines = t.Wrap ? painter.Wrap(s, width, size, t.Bold) : s.Split('\n');
        wrapped[t] = new Wrapped(s, width, size, lines);
        return lines;
    }

    private void DrawSlider(Slider slider)
    {
        var r = slider.ScreenRect;
        float radius = MathF.Min(slider.PixelCornerRadius, MathF.Min(r.Width, r.Height) / 2f);
        painter.RoundedRect(r.X, r.Y, r.Width, r.Height, radius, slider.DrawColor);
        var f = slider.FillRect;
        // A nearly empty fill is skipped. Its radius is capped by its own size: with a track
        // radius of 10, a 6-pixel-wide fill uses 3.
        if (f.Width > 0.5f && f.Height > 0.5f)
            painter.RoundedRect(f.X, f.Y, f.Width, f.Height, MathF.Min(radius, MathF.Min(f.Width, f.Height) / 2f), slider.FillColor);
    }

    private void DrawJoystick(Joystick stick)
    {
        if (!stick.IsShown) return;
        var b = stick.BaseScreenPosition;
        float radius = stick.RadiusPixels;
        var baseColor = stick.DrawColor;
        painter.Circle(b.X, b.Y, radius, baseColor.WithAlpha(baseColor.A * 0.35f));
        // The rim lies inside the disc: radius 100 gives a ring from 97 to 100 and a knob of 42.
        painter.Ring(b.X, b.Y, radius - 3f, radius, baseColor.WithAlpha(baseColor.A * 0.8f));
        var k = stick.KnobScreenPosition;
        painter.Circle(k.X, k.Y, radius * 0.42f, stick.KnobColor);
    }

    private readonly record struct Wrapped(string Text, float Width, float Size, string[] Lines);
}
