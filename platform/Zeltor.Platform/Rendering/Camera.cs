using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A view into the world: perspective or orthographic projection onto the screen (pixels from the bottom-left).</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras with a greater depth draw later, over the others; the view camera is the enabled one with the greatest depth.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when none.</summary>
    public static Camera? Main => Engine.Current?.Render.MainCamera;

    /// <summary>Screen size in pixels, from the input model.</summary>
    public Vector2 PixelSize => Engine.Require().Input.ScreenSize;

    public float Aspect
    {
        get
        {
            var s = PixelSize;
            return s.Y <= 0f ? 1f : s.X / s.Y;
        }
    }

    internal int EnableOrder;

    protected internal override void OnEnable() => Engine.Require().Render.AddCamera(this);

    protected internal override void OnDisable() => Engine.Require().Render.RemoveCamera(this);

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var rotation = Transform.Rotation;
        var position = Transform.Position;
        var n = ToNdc(screen);
        if (Orthographic)
        {
            float h = OrthographicSize;
            var local = new Vector3(n.X * h * Aspect, n.Y * h, NearClipPlane);
            return new Ray(position + Vector3.Transform(local, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        float t = TanHalfFov;
        var dir = new Vector3(n.X * t * Aspect, n.Y * t, 1f);
        return new Ray(position + Vector3.Transform(dir * NearClipPlane, rotation), Vector3.Transform(dir, rotation));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Screen pixels (from the bottom-left) of a world point; Z is its depth in front of the camera in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = WorldToView(world);
        var size = PixelSize;
        float x, y;
        if (Orthographic)
        {
            float h = OrthographicSize;
            x = local.X / (h * Aspect);
            y = local.Y / h;
        }
        else
        {
            float t = TanHalfFov;
            // Points behind the camera mirror like a pinhole; callers test Z before using them.
            float z = MathF.Abs(local.Z) < MathX.Epsilon ? MathX.Epsilon : local.Z;
            x = local.X / (z * t * Aspect);
            y = local.Y / (z * t);
        }
        return new Vector3((x + 1f) * 0.5f * size.X, (y + 1f) * 0.5f * size.Y, local.Z);
    }

    /// <summary>The world point at screen pixels (X, Y) and depth Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var n = ToNdc(new Vector2(screen.X, screen.Y));
        Vector3 local = Orthographic
            ? new Vector3(n.X * OrthographicSize * Aspect, n.Y * OrthographicSize, screen.Z)
            : new Vector3(n.X * TanHalfFov * Aspect * screen.Z, n.Y * TanHalfFov * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>Viewport coordinates (0..1 from the bottom-left) of a world point; Z is its depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var size = PixelSize;
        return new Vector3(s.X / size.X, s.Y / size.Y, s.Z);
    }

    /// <summary>A world point in the camera's own axes (X right, Y up, Z depth), ignoring the camera's scale.</summary>
    public Vector3 WorldToView(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    /// <summary>True when a world box is at least partly inside the view volume.</summary>
    public bool IsVisible(in Bounds worldBounds) => new ViewVolume(this).Sees(worldBounds);

    private float TanHalfFov => MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * 0.5f * MathX.Deg2Rad);

    private Vector2 ToNdc(Vector2 screen)
    {
        var size = PixelSize;
        return new Vector2(screen.X / size.X * 2f - 1f, screen.Y / size.Y * 2f - 1f);
    }
}
