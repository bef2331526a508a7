using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>Keeps the camera beside and above the course, between the player's runner and the opponent (never far behind the player), looking ahead down both lanes.</summary>
public sealed class FollowRace : Behaviour
{
    public Transform? target;
    public Transform? rival;

    /// <summary>How far behind the player the camera may drift to keep the opponent in sight.</summary>
    public float mostBehind = 4f;
    public Vector3 offset = new(-5f, 14f, -7f);
    public Vector3 look = new(3f, 0f, 2.5f);
    public float smoothTime = 0.3f;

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

    // Only along the course: the lanes stay where they are on the screen.
    private Vector3 Anchor()
    {
        float x = target!.Position.X;
        if (rival != null) x = Math.Clamp((x + rival.Position.X) * 0.5f, x - mostBehind, x + mostBehind);
        return new Vector3(x, 0f, 0f);
    }
}
