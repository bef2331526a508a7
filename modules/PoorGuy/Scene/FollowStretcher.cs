using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>Keeps the camera behind, beside and above the stretcher, looking down the corridor ahead of it, so a flung passenger stays in the picture.</summary>
public sealed class FollowStretcher : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(2.6f, 5.4f, -4.4f);
    public Vector3 look = new(-0.3f, 0.5f, 2.6f);
    public float smoothTime = 0.25f;

    private Vector3 velocity;

    protected override void Start()
    {
        if (target == null) return;
        Transform.Position = Anchor() + offset;
        Transform.LookAt(Anchor() + look);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        Transform.Position = MathX.SmoothDamp(Transform.Position, Anchor() + offset, ref velocity, smoothTime, Time.UnscaledDeltaTime);
        Transform.LookAt(Transform.Position - offset + look);
    }

    // Only along the corridor: its walls stay where they are on the screen.
    private Vector3 Anchor() => new(0f, 0f, target!.Position.Z);
}
