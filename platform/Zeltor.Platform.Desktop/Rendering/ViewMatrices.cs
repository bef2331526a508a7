using System.Numerics;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// A camera's view and projection for GL. Our world is left-handed (+Z forward); GL looks down -Z in a right-handed
/// view, so the view matrix mirrors Z after the camera transform. Projections follow the camera's own screen mapping
/// exactly, so what is drawn under a pixel is what the camera's screen ray through that pixel hits.
/// Matrices are System.Numerics (row vectors), whose memory order is what GL's column-major upload expects.
/// </summary>
internal static class ViewMatrices
{
    public static Matrix4x4 View(Camera camera)
    {
        var t = camera.Transform;
        return Matrix4x4.CreateTranslation(-t.Position)
               * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation))
               * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = MathF.Max(camera.NearClipPlane, 0.001f);
        float f = MathF.Max(camera.FarClipPlane, n + 0.01f);
        if (camera.Orthographic)
        {
            float h = MathF.Max(camera.OrthographicSize, 0.0001f);
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        float focal = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 0.01f, 179f) * 0.5f * MathX.Deg2Rad);
        return new Matrix4x4(
            focal / aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }
}
