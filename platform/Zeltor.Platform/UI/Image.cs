namespace Zeltor.Platform;

/// <summary>A filled rectangle: colour, rounded corners, an optional picture.</summary>
public sealed class Image : UIGraphic
{
    public override UIGraphicKind Kind => UIGraphicKind.Image;

    /// <summary>Corner radius in canvas units; half the shorter side draws a capsule or circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Picture stretched over the rectangle and multiplied by the colour; null draws the colour alone.</summary>
    public Texture2D? Sprite { get; set; }

    /// <summary>Draws only the outline, this thick in canvas units; 0 fills the rectangle.</summary>
    public float OutlineWidth { get; set; }

    public float PixelCornerRadius => CornerRadius * PixelScale;
}
