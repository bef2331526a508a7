using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The screen-space UI of one engine: lays out the canvases, keeps the draw list (back to front) and answers what the pointer is over.</summary>
public sealed class UiWorld
{
    private readonly RenderWorld world;
    private readonly List<UIGraphic> drawList = new();
    private readonly List<Canvas> sortedCanvases = new();
    private readonly List<Joystick> joysticks = new();

    internal UiWorld(RenderWorld world) => this.world = world;

    /// <summary>Enabled graphics of all canvases in drawing order (later entries over earlier ones), from the last layout.</summary>
    public IReadOnlyList<UIGraphic> DrawList => drawList;

    /// <summary>Enabled joysticks.</summary>
    public IReadOnlyList<Joystick> Joysticks => joysticks;

    /// <summary>The topmost graphic that catches the pointer at a screen point, or null.</summary>
    public UIGraphic? HitTest(Vector2 screen)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var g = drawList[i];
            if (g.RaycastTarget && g.IsActiveAndEnabled && g.ScreenRect.Contains(screen)) return g;
        }
        return null;
    }

    /// <summary>Fits every canvas to the screen and refreshes each graphic's screen rectangle, scale and colour, rebuilding the draw list.</summary>
    public void Layout()
    {
        var screen = world.Engine.Input.ScreenSize;
        SortCanvases();
        drawList.Clear();
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            var canvas = sortedCanvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.Fit(screen);
            Visit(canvas.Transform, canvas, true);
        }
    }

    internal void AddJoystick(Joystick j)
    {
        if (!joysticks.Contains(j)) joysticks.Add(j);
    }

    internal void RemoveJoystick(Joystick j) => joysticks.Remove(j);

    private void Visit(Transform t, Canvas canvas, bool isCanvas)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        RectTransform? rect = null;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform r)
            {
                rect = r;
                break;
            }
        if (rect != null && !isCanvas) rect.FitToParent();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIGraphic { IsActiveAndEnabled: true } g) continue;
            g.Canvas = canvas;
            g.ScreenRect = g.RectTransform.ScreenRect;
            // The canvas transform carries the canvas scale, so the lossy scale is pixels per unit of this element.
            g.PixelScale = MathF.Abs(t.LossyScale.Y);
            g.DrawColor = g.TintSource is { } b ? g.Color * b.CurrentTint : g.Color;
            drawList.Add(g);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), canvas, false);
    }

    private void SortCanvases()
    {
        sortedCanvases.Clear();
        var canvases = world.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            // Stable insertion by sort order: equal orders keep their enable order.
            var c = canvases[i];
            int j = sortedCanvases.Count;
            while (j > 0 && sortedCanvases[j - 1].SortOrder > c.SortOrder) j--;
            sortedCanvases.Insert(j, c);
        }
    }
}
