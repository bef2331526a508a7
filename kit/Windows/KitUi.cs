using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Builds the kit's UI pieces: canvases, rounded panels with a soft shadow, labels and pill buttons, in canvas units of a 1080 x 1920 layout.</summary>
public static class KitUi
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    private static readonly Color Shadow = new(0f, 0f, 0f, 0.16f);
    private static readonly Vector2 ShadowDrop = new(0f, -10f);

    /// <summary>A screen-space canvas; a greater sort order draws over the others.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        // The canvas's own rectangle gives the windows the canvas size and its centre as their origin.
        o.AddComponent<RectTransform>();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle placed by one anchor point (anchor = pivot) at an offset from it.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Set(anchor, anchor, anchor, position, size);
        return rect;
    }

    /// <summary>An empty rectangle filling its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A rounded panel with a soft drop shadow; it takes the pointer only when asked.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius, bool catchesPointer = false, bool shadow = true)
    {
        if (shadow)
        {
            var drop = Node(parent, name + " shadow", anchor, position + ShadowDrop, size).SceneObject.AddComponent<Image>();
            drop.Color = Shadow;
            drop.CornerRadius = radius;
            drop.RaycastTarget = false;
        }
        var image = Node(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A full-screen tint that keeps taps from reaching the game behind a window.</summary>
    public static Image Dim(Transform parent, Color color)
    {
        var image = Fill(parent, "dim").SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A line of text filling a rectangle.</summary>
    public static UIText Label(Transform parent, string name, string text, float fontSize, Color color, bool bold,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Node(parent, name, anchor, position, size).SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>A text with a soft shadow, readable over the 3D scene.</summary>
    public static UIText SceneLabel(Transform parent, string name, string text, float fontSize, bool bold,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Label(parent, name, text, fontSize, Color.White, bold, anchor, position, size);
        label.ShadowOffset = new Vector2(0f, -5f);
        label.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        return label;
    }

    /// <summary>A pill button with a centred caption; returns the button so the scene can wire its click.</summary>
    public static Button Button(Transform parent, string name, string caption, float fontSize, Color fill, Color textColor,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Panel(parent, name, anchor, position, size, fill, size.Y * 0.5f, catchesPointer: true);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        var label = Label(image.Transform, "caption", caption, fontSize, textColor, true, Center, Vector2.Zero, size);
        label.RaycastTarget = false;
        return button;
    }
}
