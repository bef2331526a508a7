using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>Keeps the camera behind and above the player's runner, easing after it, looking a little ahead toward the door.</summary>
public sealed class FollowRunner : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 7.5f, -7f);
    public Vector3 lookAhead = new(0f, 0f, 3.5f);
    public float smoothTime = 0.25f;

    /// <summary>While the runner still hangs high up, the camera stays this far above the ground at most, so the field shows below.</summary>
    public float maxHeight = 13f;

    private Vector3 velocity;

    protected override void Start() => Snap();

    public void Snap()
    {
        if (target == null) return;
        Transform.Position = Wanted();
        Transform.LookAt(target.Position + lookAhead);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        Transform.Position = MathX.SmoothDamp(Transform.Position, Wanted(), ref velocity, smoothTime, Time.UnscaledDeltaTime);
        var focus = target.Position + lookAhead;
        focus.Y = MathF.Min(focus.Y, MathF.Max(0f, Transform.Position.Y - offset.Y));
        Transform.LookAt(focus);
    }

    private Vector3 Wanted()
    {
        var p = target!.Position + offset;
        p.Y = MathF.Min(p.Y, maxHeight);
        return p;
    }
}
