using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// A form that flies straight along world forward at a steady speed and only pitches: holding the button tilts the nose
/// up toward <see cref="maxAngle"/>, letting go tilts it down, at <see cref="pitchSpeed"/> of the whole range per second.
/// </summary>
public abstract class PitchVehicle : Vehicle
{
    public float forwardSpeed = 40f;

    /// <summary>Share of the range from full dive to full climb covered per second.</summary>
    public float pitchSpeed = 1f;

    public float maxAngle = 40f;

    /// <summary>Where the pitch stands between full dive (0) and full climb (1); 0.5 is level.</summary>
    public float offSet = 0.5f;

    public RigidBody? rb;

    /// <summary>The pitch in degrees about world right: negative is nose up.</summary>
    public float PitchAngle => MathX.LerpUnclamped(maxAngle, -maxAngle, offSet);

    protected override void OnCreate() => rb = GetComponent<RigidBody>();

    // A form taking over from another carries on from the attitude it was handed.
    protected override void OnEnable()
    {
        float angle = MathX.SignedAngle(Transform.Forward, MathX.Forward, MathX.Right);
        offSet = MathX.InverseLerp(-maxAngle, maxAngle, angle);
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        float step = Time.FixedDeltaTime;
        offSet = Accelerating ? MathF.Min(offSet + step * pitchSpeed, 1f) : MathF.Max(offSet - step * pitchSpeed, 0f);
        var rotation = MathX.AngleAxis(PitchAngle, MathX.Right);
        rb.MoveRotation(rotation);
        rb.MovePosition(rb.Position + Vector3.Transform(MathX.Forward, rotation) * (forwardSpeed * step));
    }
}
