using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The root of a screen-space UI: covers the whole screen and scales its units from a reference resolution.
/// Its object's transform maps canvas units to screen pixels, so a UI element's world position is its pixel position.</summary>
public sealed class Canvas : Behaviour
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout was made for (portrait 1080 x 1920 by default).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the reference width, 1 the reference height, between blends them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a greater sort order draw over the others and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit (set at each layout).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Size of the canvas in its own units.</summary>
    public Vector2 Size { get; private set; }

    protected internal override void OnEnable()
    {
        var engine = Engine.Require();
        engine.Render.AddCanvas(this);
        Fit(engine.Input.ScreenSize);
    }

    protected internal override void OnDisable() => Engine.Require().Render.RemoveCanvas(this);

    /// <summary>The scale factor for a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        // The player's UI size setting makes every canvas bigger by the same share.
        float ui = PlayerSettings.Current.UiScale;
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return ui;
        float w = MathF.Log2(screen.X / ReferenceResolution.X);
        float h = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return ui * MathF.Pow(2f, MathX.LerpUnclamped(w, h, MathX.Clamp01(MatchWidthOrHeight)));
    }

    /// <summary>Places the canvas over the screen: centre at the screen centre, scaled to pixels.</summary>
    internal void Fit(Vector2 screen)
    {
        float s = ScaleFor(screen);
        var size = screen / s;
        if (s == ScaleFactor && size == Size && Transform.Parent == null) return;
        ScaleFactor = s;
        Size = size;
        var t = Transform;
        var centre = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        if (t.Position != centre) t.Position = centre;
        if (t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
        var scale = new Vector3(s, s, 1f);
        if (t.LocalScale != scale) t.LocalScale = scale;
    }
}
