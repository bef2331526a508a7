using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Builds common UI pieces in code: a canvas, panels, texts, buttons, sliders and the joystick. Positions and sizes are in canvas units.</summary>
public static class UIBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A screen-covering canvas scaled from <paramref name="referenceResolution"/> (1080 x 1920 when null).</summary>
    public static Canvas CreateCanvas(string name = "Canvas", Vector2? referenceResolution = null, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>();
        var canvas = o.AddComponent<Canvas>();
        if (referenceResolution is { } r) canvas.ReferenceResolution = r;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>, anchored at <paramref name="anchor"/> (both anchors and the pivot).</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Set(anchor, anchor, anchor, anchoredPosition, size);
        return rect;
    }

    /// <summary>A panel (window background) filling its parent, in <paramref name="color"/>.</summary>
    public static Image CreatePanel(string name, Transform parent, Color color, float cornerRadius = 0f)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Stretch();
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image CreateImage(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var rect = CreateRect(name, parent, anchor, anchoredPosition, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static UIText CreateText(string name, Transform parent, string text, float fontSize, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = CreateRect(name, parent, anchor, anchoredPosition, size);
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a centred label (the label is the button object's child named "Label").</summary>
    public static Button CreateButton(string name, Transform parent, string label, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Color color, Color labelColor, float fontSize = 48f)
    {
        var image = CreateImage(name, parent, anchor, anchoredPosition, size, color, MathF.Min(size.X, size.Y) * 0.25f);
        var button = image.SceneObject.AddComponent<Button>();
        var text = CreateText("Label", image.Transform, label, fontSize, Centre, Vector2.Zero, size, labelColor);
        text.RectTransform.Stretch();
        text.Bold = true;
        return button;
    }

    /// <summary>A progress bar (not interactable) from 0 to 1.</summary>
    public static Slider CreateSlider(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Color background, Color fill)
    {
        var rect = CreateRect(name, parent, anchor, anchoredPosition, size);
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.Color = background;
        slider.FillColor = fill;
        slider.CornerRadius = size.Y * 0.5f;
        return slider;
    }

    /// <summary>A floating joystick whose touch area fills its parent.</summary>
    public static Joystick CreateJoystick(string name, Transform parent, float radius = 120f)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Stretch();
        var stick = o.AddComponent<Joystick>();
        stick.Radius = radius;
        return stick;
    }
}
