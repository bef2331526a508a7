using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>
/// Looks around by dragging: a full-screen drag turns the view by the sensitivities (degrees), pitch from the vertical
/// drag and yaw from the horizontal one, while <see cref="CanMove"/>. The pitch stays within
/// <see cref="MaxPitch"/> of level, so no drag turns the view upside down.
/// </summary>
public sealed class HackCameraController : Behaviour
{
    public const float MaxPitch = 80f;

    public float picthSensibility = 10f;
    public float yawSensibility = 10f;

    private Camera? mainCamera;
    private TouchInputManager? touchManager;

    public bool CanMove { get; set; } = true;

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        touchManager = ServiceContainer.Instance.GetFromScene<TouchInputManager>();
    }

    protected override void Update()
    {
        mainCamera ??= Camera.Main;
        touchManager ??= ServiceContainer.Instance.GetFromScene<TouchInputManager>();
        if (!CanMove || mainCamera == null || touchManager == null || !Input.GetPointer()) return;
        var delta = touchManager.Delta;
        if (delta == Vector2.Zero) return;
        var t = mainCamera.Transform;
        var e = t.EulerAngles;
        // Euler pitch comes back as 0..360; as a signed angle it can be kept between the limits.
        float pitch = e.X > 180f ? e.X - 360f : e.X;
        pitch = Math.Clamp(pitch - delta.Y * picthSensibility, -MaxPitch, MaxPitch);
        t.EulerAngles = new Vector3(pitch, e.Y + delta.X * yawSensibility, e.Z);
    }
}
