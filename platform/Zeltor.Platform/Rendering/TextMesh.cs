using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Text drawn in the world at its object's position: size in world units per line, colour, anchor, optionally turned to face the camera.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Height of one line in world units (before the object's scale).</summary>
    public float LineHeight { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Drawn turned toward the view camera instead of along the object's own forward axis.</summary>
    public bool FaceCamera { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness as a share of the line height; 0 draws none.</summary>
    public float Outline { get; set; }

    public override Bounds Bounds
    {
        get
        {
            // Roughly half a line per character wide; enough for culling.
            var s = Transform.LossyScale;
            float h = LineHeight * MathF.Abs(s.Y);
            float w = MathF.Max(1, Text.Length) * 0.6f * LineHeight * MathF.Abs(s.X);
            float r = MathF.Max(w, h);
            return new Bounds(Transform.Position, new Vector3(r * 2f));
        }
    }
}
