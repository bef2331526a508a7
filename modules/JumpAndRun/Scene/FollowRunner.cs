using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// Keeps the camera behind the player's runner, easing after it. While the runner hangs high under the plane the
/// camera rides level with it, below the wings, looking down the field; on the ground it sits higher and closer,
/// looking a little ahead toward the door. Between the two it blends by the runner's height.
/// </summary>
public sealed class FollowRunner : Behaviour
{
    public Transform? target;
    public Vector3 groundOffset = new(0f, 7.5f, -7f);
    public Vector3 groundLook = new(0f, 0f, 3.5f);
    public Vector3 airOffset = new(0f, 1.2f, -8f);
    public Vector3 airLook = new(0f, -4f, 9f);

    /// <summary>Heights of the runner at which the camera is all on the ground and all in the air.</summary>
    public float groundHeight = 1f;
    public float airHeight = 7f;

    public float smoothTime = 0.25f;

    private Vector3 velocity;

    protected override void Start() => Snap();

    public void Snap()
    {
        if (target == null) return;
        Transform.Position = target.Position + Offset(out var look);
        Transform.LookAt(target.Position + look);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var offset = Offset(out var look);
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position + offset, ref velocity, smoothTime, Time.UnscaledDeltaTime);
        Transform.LookAt(Transform.Position - offset + look);
    }

    private Vector3 Offset(out Vector3 look)
    {
        float air = Math.Clamp((target!.Position.Y - groundHeight) / (airHeight - groundHeight), 0f, 1f);
        look = Vector3.Lerp(groundLook, airLook, air);
        return Vector3.Lerp(groundOffset, airOffset, air);
    }
}
