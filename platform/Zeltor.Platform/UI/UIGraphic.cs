namespace Zeltor.Platform;

/// <summary>A visible UI element on a <see cref="RectTransform"/>: colour and whether it catches the pointer. The UI layout fills in where and how it is drawn.</summary>
public abstract class UIGraphic : Behaviour
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer: a press on it belongs to the UI, not to the game.</summary>
    public bool RaycastTarget { get; set; } = true;

    public abstract UIGraphicKind Kind { get; }

    public RectTransform RectTransform => rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Where it is drawn in screen pixels (from the last layout).</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per canvas unit at the last layout.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>The colour to draw with: <see cref="Color"/> tinted by a button's state.</summary>
    public Color DrawColor { get; internal set; } = Color.White;

    /// <summary>The canvas this graphic was laid out under.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>A button tinting this graphic by its state, if any.</summary>
    internal Button? TintSource;

    protected internal override void OnCreate() => _ = RectTransform;
}
