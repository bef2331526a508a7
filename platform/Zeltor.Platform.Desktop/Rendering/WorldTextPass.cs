/*
 * Projects each visible text's position to a screen point, works out its height in pixels from the
 * camera, and paints it flat at that point. It runs after the 3D mode has ended, so meshes never
 * hide text. Rotation has no effect on the result, and only the vertical scale counts.
 */
namespace Zeltor.Platform.Desktop;

/// <summary>World-space text: each text is placed where its position lands on screen and sized by its distance, over the 3D picture.</summary>
internal sealed class WorldTextPass(Painter painter)
{
    public void Draw(RenderWorld world, Camera camera, float screenHeight)
    {
        var texts = world.TextMeshes;
        int mask = camera.CullingMask;
        float tanHalf = MathF.Tan(Math.Clamp(camera.FieldOfView, 0.01f, 179f) * 0.5f * MathX.Deg2Rad);
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.IsVisible || t.Text.Length == 0 || (mask & (1 << t.SceneObject.Layer)) == 0) continue;
            var s = camera.WorldToScreenPoint(t.Transform.Position);
            // Drops text at or behind the near plane before the depth is used as a divisor.
            if (s.Z <= camera.NearClipPlane) continue;
            float worldHeight = t.LineHeight * MathF.Abs(t.Transform.LossyScale.Y);
            // Share of the view's height, times the screen's. With a 90-degree field of view,
            // depth 10 shows 20 units, so a 1-unit line on 1080 pixels is 54 high.
            float pixels = camera.Orthographic
                ? worldHeight / (2f * camera.OrthographicSize) * screenHeight
                : worldHeight / (2f * s.Z * tanHalf) * screenHeight;
            if (pixels < 3f) continue;
            var (align, valign) = TextLayout.Split(t.Anchor);
            // The wide box only gives the painter something to align in; shifting it by the anchor
            // keeps the chosen edge or centre on the point.
            float boxW = 4096f, boxH = pixels;
            float x = align switch { TextAlign.Center => s.X - boxW / 2f, TextAlign.Right => s.X - boxW, _ => s.X };
            float y = valign switch { TextVAlign.Middle => s.Y - boxH / 2f, TextVAlign.Top => s.Y - boxH, _ => s.Y };
            if (t.Outline > 0f)
            {
                float o = MathF.Max(1f, t.Outline * pixels);
                var oc = t.OutlineColor;
                painter.Text(t.Text, x - o, y, boxW, boxH, pixels, oc, align, valign, t.Bold);
                painter.Text(t.Text, x + o, y, boxW, boxH, pixels, oc, align, valign, t.Bold);
                painter.Text(t.Text, x, y - o, boxW, boxH, pixels, oc, align, valign, t.Bold);
                painter.Text(t.Text, x, y + o, boxW, boxH, pixels, oc, align, valign, t.Bold);
            }
            painter.Text(t.Text, x, y, boxW, boxH, pixels, t.Color, align, valign, t.Bold);
        }
    }
}
