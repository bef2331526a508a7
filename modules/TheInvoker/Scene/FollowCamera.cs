using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>Keeps the camera behind and above the summoner, on the street's middle, looking down the street ahead of it.</summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 5.6f, -5.4f);
    public Vector3 lookAhead = new(0f, -0.3f, 6.5f);
    public float smoothTime = 0.2f;

    private Vector3 velocity;

    protected override void Start() => Snap();

    public void Snap()
    {
        if (target == null) return;
        Transform.Position = Goal();
        Transform.LookAt(Transform.Position - offset + lookAhead);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        Transform.Position = MathX.SmoothDamp(Transform.Position, Goal(), ref velocity, smoothTime, Time.UnscaledDeltaTime);
        Transform.LookAt(Transform.Position - offset + lookAhead);
    }

    private Vector3 Goal() => new(offset.X, offset.Y, target!.Position.Z + offset.Z);
}
