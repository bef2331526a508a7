using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// Keeps a submarine or airplane in the room its stretch gives it (between sea bed and surface, between sea and clouds)
/// and makes walls solid: flying into one outside its opening knocks the racer back off its face and slows it down for
/// a moment. It runs before the form's own step, so the form moves on from where it was put.
/// </summary>
public sealed class FormGuard : Behaviour
{
    /// <summary>Share of the normal speed a knock leaves.</summary>
    public const float KnockSpeed = 0.2f;

    /// <summary>Seconds to get back to full speed after a knock.</summary>
    public const float RecoverTime = 1.1f;

    public Course? course;
    public PitchVehicle? vehicle;

    /// <summary>Half the form's height: how far its body reaches above and below its centre.</summary>
    public float radius = 0.7f;

    /// <summary>How far its nose reaches ahead of its centre.</summary>
    public float reach = 2.2f;

    /// <summary>The form ran into a wall.</summary>
    public SceneEvent onKnock = new();

    private float normalSpeed;

    /// <summary>Walls run into so far.</summary>
    public int Knocks { get; private set; }

    protected override void OnCreate()
    {
        if (vehicle != null) normalSpeed = vehicle.forwardSpeed;
    }

    protected override void FixedUpdate()
    {
        if (course == null || vehicle?.rb is not { } rb) return;
        float step = Time.FixedDeltaTime;
        if (vehicle.forwardSpeed < normalSpeed)
            vehicle.forwardSpeed = MathF.Min(normalSpeed, vehicle.forwardSpeed + normalSpeed * (1f - KnockSpeed) / RecoverTime * step);
        var p = rb.Position;
        var at = p;
        int g = course.NextGate(p.Z);
        if (g < course.Gates)
        {
            float front = course.gateZ[g] - course.gateHalfDepth;
            bool inWall = p.Z + reach > front && p.Z < course.gateZ[g] + course.gateHalfDepth;
            if (inWall && (p.Y - radius < course.gateLow[g] || p.Y + radius > course.gateHigh[g]))
            {
                at.Z = front - reach - 0.4f;
                vehicle.forwardSpeed = normalSpeed * KnockSpeed;
                Knocks++;
                onKnock.Invoke();
            }
        }
        var band = course.BandAt(at.Z);
        at.Y = Math.Clamp(at.Y, band.Floor + radius, MathF.Max(band.Floor + radius, band.Ceiling - radius));
        if (at != p) rb.Position = at;
    }
}
