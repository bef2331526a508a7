using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Text in a UI rectangle: size in canvas units, colour, alignment, bold, optional outline and drop shadow. Does not catch the pointer by default.</summary>
public sealed class UIText : UIGraphic
{
    public UIText() => RaycastTarget = false;

    public override UIGraphicKind Kind => UIGraphicKind.Text;

    public string Text { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Drop-shadow offset in canvas units (x right, y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public float PixelFontSize => FontSize * PixelScale;
}
