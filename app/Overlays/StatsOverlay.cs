/*
 * Draws a panel of timing, allocation and object figures in the window's upper left corner. Draw
 * takes the figures from its caller and passes each through a NumberTexts cache to Line, which
 * paints one row and lowers the shared top position for the next. The caches are separate because
 * each one appends its own unit.
 */
using Zeltor.Platform;
using Zeltor.Platform.Desktop;

namespace Zeltor.Game;

/// <summary>The F3 panel: frame rate, frame time, simulation and drawing time (median and worst of the last frames), bytes allocated per frame and how many frames allocated, live objects.</summary>
public sealed class StatsOverlay(Painter painter)
{
    private const float Size = 15f;
    private const float Row = 21f;
    private readonly NumberTexts plain = new();
    private readonly NumberTexts ms = new(" ms");
    private readonly NumberTexts bytes = new(" B");

    public bool Visible { get; set; }

    public void Draw(int height, int fps, float frameSeconds, FrameStats sim, FrameStats draw, int liveObjects)
    {
        if (!Visible) return;
        // Nine rows of 21 plus 16 of padding make 205. The 9 must match the number of Line calls
        // below.
        const float x = 10f, w = 226f, h = Row * 9 + 16f;
        float y = height - 10f - h;
        painter.RoundedRect(x, y, w, h, 10f, new Color(0.06f, 0.07f, 0.12f, 0.78f));
        float top = y + h - 8f;
        Line("FPS", plain.Whole(fps), x, ref top);
        Line("frame", ms.OneDecimal(frameSeconds * 1000.0), x, ref top);
        Line("simulation", ms.OneDecimal(sim.MedianMs), x, ref top);
        Line("simulation worst", ms.OneDecimal(sim.MaxMs), x, ref top);
        Line("drawing", ms.OneDecimal(draw.MedianMs), x, ref top);
        Line("alloc sim / frame", bytes.Whole(sim.MedianBytes), x, ref top);
        Line("alloc draw / frame", bytes.Whole(draw.MedianBytes), x, ref top);
        Line("sim frames allocating", plain.Whole(sim.AllocatingFrames), x, ref top);
        Line("live objects", plain.Whole(liveObjects), x, ref top);
    }

    private void Line(string label, string value, float x, ref float top)
    {
        painter.TextAt(label, x + 12f, top - 2f, Size, new Color(0.75f, 0.8f, 0.95f));
        // The value is measured in the bold face it is drawn with, so it ends exactly at x + 214,
        // 12 short of the panel's right edge, however many digits it has.
        var m = painter.Measure(value, Size, bold: true);
        painter.TextAt(value, x + 214f - m.X, top - 2f, Size, Color.White, bold: true);
        top -= Row;
    }
}
