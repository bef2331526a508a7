using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>Turns its camera smoothly toward a target after each frame's updates.</summary>
public sealed class LookAtCamera : Behaviour
{
    public Transform? target;
    public float speed = 5f;

    private Camera? mainCamera;

    protected override void OnCreate() => mainCamera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (target == null || mainCamera == null) return;
        var t = mainCamera.Transform;
        var look = MathX.LookRotation(target.Position - t.Position);
        // The share is per physics step, as the camera was tuned to it, not per frame.
        t.Rotation = System.Numerics.Quaternion.Slerp(t.Rotation, look, System.Math.Clamp(speed * Time.FixedDeltaTime, 0f, 1f));
    }
}
