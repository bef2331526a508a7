using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A flat picture in the world: a quad of <see cref="Size"/> in the object's XY plane, facing along its -Z axis, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Texture2D? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units (before the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var half = new Vector3(Size.X * 0.5f, Size.Y * 0.5f, 0.01f);
            return BoundsMath.Transform(new Bounds(Vector3.Zero, half * 2f), Transform.LocalToWorld);
        }
    }
}
