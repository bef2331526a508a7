using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>Keeps the camera behind and above the clown, looking down the track at the walls ahead; a burst gives it a short shake.</summary>
public sealed class RingCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 4.6f, -6.2f);
    public Vector3 look = new(0f, 0.6f, 4.5f);
    public float smoothTime = 0.25f;

    private Vector3 velocity;
    private float shake;
    private float shakeTime;

    /// <summary>Shakes the view for a moment, by <paramref name="strength"/> world units.</summary>
    public void Kick(float strength)
    {
        shake = MathF.Max(shake, strength);
        shakeTime = 0f;
    }

    protected override void Start()
    {
        if (target == null) return;
        Transform.Position = Anchor() + offset;
        Transform.LookAt(Anchor() + look);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        float dt = Time.UnscaledDeltaTime;
        var anchor = Anchor();
        var at = MathX.SmoothDamp(Transform.Position - Wobble(), anchor + offset, ref velocity, smoothTime, dt);
        if (shake > 0f)
        {
            shakeTime += dt;
            shake = MathF.Max(0f, shake - dt * 1.6f);
        }
        Transform.Position = at + Wobble();
        Transform.LookAt(at - offset + look);
    }

    private Vector3 Wobble() => shake <= 0f ? Vector3.Zero : new Vector3(MathF.Sin(shakeTime * 71f), MathF.Sin(shakeTime * 53f + 1f), 0f) * shake;

    // Only along the track: the lane stays in the middle of the screen.
    private Vector3 Anchor() => new(0f, 0f, target!.Position.Z);
}
