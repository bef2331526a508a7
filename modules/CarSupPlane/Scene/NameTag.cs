using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>A racer's name over its form; it hides once the racer falls back toward the camera, where the name would fill the screen.</summary>
public sealed class NameTag : Behaviour
{
    /// <summary>Nearer to the camera than this, the name hides.</summary>
    public float nearest = 12f;

    public TextMesh? label;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (label == null || camera == null) return;
        bool show = (Transform.Position - camera.Transform.Position).LengthSquared() > nearest * nearest;
        if (label.Enabled != show) label.Enabled = show;
    }
}
