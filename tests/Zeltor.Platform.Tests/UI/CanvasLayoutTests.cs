/*
 * Checks how a canvas turns its units into screen pixels and where rectangles land. Tests build
 * the UI inside the scene load callback, step the host so layout runs, then read scale factors and
 * screen rectangles. Unless a test sets a screen size, the screen is 540 x 960, half the 1080 x
 * 1920 at which the scale is 1.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class CanvasLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The width ratio is 1920 / 1080 = 1.7778 and the height ratio 1080 / 1920 = 0.5625. Averaging
    /// their logarithms at match 0.5 gives 1, where a plain average would give about 1.17.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]     // same shape as the reference: half size
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1920, 1080, 0f, 1.7777778f)] // landscape matched by width
    [InlineData(1920, 1080, 1f, 0.5625f)]    // landscape matched by height
    [InlineData(1920, 1080, 0.5f, 1f)]       // halfway in log space
    public void CanvasScalesTheReferenceResolutionToTheScreen(int w, int h, float match, float expected)
    {
        host.Script.ScreenWidth = w;
        host.Script.ScreenHeight = h;
        Canvas canvas = null!;
        host.Load("s", _ =>
        {
            canvas = UIBuilder.CreateCanvas();
            canvas.MatchWidthOrHeight = match;
        });
        host.Step();
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(w, h) / canvas.ScaleFactor, canvas.Size);
    }

    /// <summary>
    /// Third row: the anchor is the corner (540, 960), the offset of -20 units is -10 pixels,
    /// giving (530, 950), and pivot 1 subtracts the full 50 x 30 size, leaving (480, 920).
    /// </summary>
    [Theory]
    // anchor, pivot, anchored position, size (canvas units) -> screen rect on 540 x 960 at scale 0.5
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 220f, 455f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 20f, 40f, 100f, 100f, 10f, 20f, 50f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, -20f, -20f, 100f, 60f, 480f, 920f, 50f, 30f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -100f, 400f, 120f, 170f, 850f, 200f, 60f)]
    public void RectanglesPlaceByAnchorPivotAndOffset(float ax, float ay, float px, float py, float x, float y, float w, float h, float rx, float ry, float rw, float rh)
    {
        RectTransform rect = null!;
        host.Load("s", _ =>
        {
            var canvas = UIBuilder.CreateCanvas();
            rect = UIBuilder.CreateRect("R", canvas.Transform, new Vector2(ax, ay), Vector2.Zero, new Vector2(w, h));
            rect.Pivot = new Vector2(px, py);
            rect.AnchoredPosition = new Vector2(x, y);
            rect.SceneObject.AddComponent<Image>();
        });
        host.Step();
        var r = rect.ScreenRect;
        // Rect equality is exact, so the parts are rounded to three decimals first.
        Assert.Equal(new Rect(rx, ry, rw, rh), new Rect(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3)));
        // Layout must not write back into the anchored position.
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
    }

    [Fact]
    public void ResizingTheScreenKeepsAnchoredPositionsAndStretchedPanelsFill()
    {
        RectTransform corner = null!;
        Image panel = null!;
        host.Load("s", _ =>
        {
            var canvas = UIBuilder.CreateCanvas();
            canvas.MatchWidthOrHeight = 1f;
            corner = UIBuilder.CreateRect("Corner", canvas.Transform, Vector2.One, new Vector2(-50f, -50f), new Vector2(100f, 100f));
            panel = UIBuilder.CreatePanel("Panel", canvas.Transform, Color.Black);
        });
        host.Step();
        host.Script.ScreenWidth = 1280;
        host.Script.ScreenHeight = 720;
        host.Step();
        Assert.Equal(new Vector2(-50f, -50f), corner.AnchoredPosition);
        var r = corner.ScreenRect;
        // Matching by height gives 720 / 1920 = 0.375. The centre is 100 units in from the right,
        // 50 of offset plus 50 of half width, so the offset places the rect's right edge: 1280 -
        // 37.5 = 1242.5.
        Assert.Equal(1280f - 100f * 0.375f, r.Center.X, 3);
        Assert.Equal(new Rect(0, 0, 1280, 720), panel.ScreenRect);
    }

    [Fact]
    public void ABareCanvasStillLaysItsChildrenOutInCanvasUnits()
    {
        Image panel = null!;
        host.Load("s", _ =>
        {
            // Adds the Canvas component directly, without UIBuilder.CreateCanvas, and the panel
            // must still fill the screen.
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            panel = UIBuilder.CreatePanel("Panel", canvas.Transform, Color.Black);
        });
        host.Step();
        Assert.Equal(new Rect(0, 0, 540, 960), panel.ScreenRect);
    }
}
