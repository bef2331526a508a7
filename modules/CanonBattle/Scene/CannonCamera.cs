using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>Keeps the cannon in the portrait view: the camera slides along x after it (part of the way, so the far side of the field stays in sight), without turning.</summary>
public sealed class CannonCamera : Behaviour
{
    public Transform? cannon;

    /// <summary>How much of the cannon's x the camera takes.</summary>
    public float follow = 0.75f;

    /// <summary>How quickly the camera catches up, per second.</summary>
    public float sharpness = 6f;

    private Vector3 home;

    protected override void Start() => home = Transform.Position;

    protected override void LateUpdate()
    {
        if (cannon == null) return;
        float target = home.X + cannon.Position.X * follow;
        var at = Transform.Position;
        float t = 1f - MathF.Exp(-sharpness * Time.DeltaTime);
        Transform.Position = at with { X = at.X + (target - at.X) * t };
    }
}
