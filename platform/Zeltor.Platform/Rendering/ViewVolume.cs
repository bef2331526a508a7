using System.Numerics;

namespace Zeltor.Platform;

/// <summary>
/// A camera's view volume taken once, so a pass over thousands of renderers tests each against plain numbers instead
/// of asking the camera for its pose, screen and angles every time.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 eye;
    private readonly Quaternion toView;
    private readonly float near, far;
    private readonly bool orthographic;
    private readonly float halfWidth, halfHeight;
    private readonly float tx, ty, sideX, sideY;

    public ViewVolume(Camera camera)
    {
        eye = camera.Transform.Position;
        toView = Quaternion.Conjugate(camera.Transform.Rotation);
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
        orthographic = camera.Orthographic;
        float aspect = camera.Aspect;
        halfHeight = camera.OrthographicSize;
        halfWidth = halfHeight * aspect;
        ty = MathF.Tan(Math.Clamp(camera.FieldOfView, 0.01f, 179f) * 0.5f * MathX.Deg2Rad);
        tx = ty * aspect;
        sideX = MathF.Sqrt(1f + tx * tx);
        sideY = MathF.Sqrt(1f + ty * ty);
    }

    /// <summary>True when a world box is at least partly inside the volume (bounding-sphere test: never culls a visible box).</summary>
    public bool Sees(in Bounds worldBounds)
    {
        var c = Vector3.Transform(worldBounds.Center - eye, toView);
        float r = worldBounds.Extents.Length();
        if (c.Z + r < near || c.Z - r > far) return false;
        if (orthographic) return MathF.Abs(c.X) <= halfWidth + r && MathF.Abs(c.Y) <= halfHeight + r;
        // Side planes through the eye: the signed distance of the centre to each must not exceed r.
        if ((MathF.Abs(c.X) - tx * c.Z) / sideX > r) return false;
        if ((MathF.Abs(c.Y) - ty * c.Z) / sideY > r) return false;
        return true;
    }
}
