using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>Keeps the camera high behind the player's digger, looking down on the sand ahead, easing after it.</summary>
public sealed class FollowDigger : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 15f, -8f);
    public Vector3 look = new(0f, 0f, 3f);
    public float smoothTime = 0.25f;

    private Vector3 velocity;
    private bool held;

    /// <summary>Whether the camera has stopped where it is (the level is over).</summary>
    public bool Held => held;

    /// <summary>Stops following: the camera stays on the door the race ended at instead of trailing the digger through it.</summary>
    public void Hold() => held = true;

    protected override void Start() => Snap();

    public void Snap()
    {
        if (target == null) return;
        Transform.Position = target.Position + offset;
        Transform.LookAt(target.Position + look);
    }

    protected override void LateUpdate()
    {
        if (target == null || held) return;
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position + offset, ref velocity, smoothTime, Time.UnscaledDeltaTime);
        Transform.LookAt(Transform.Position - offset + look);
    }
}
