using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// The road form: its wheels pull with a torque that grows along the acceleration curve while the button is held, and
/// brake with the torque the run-up had reached once it is let go, fading as the run-up winds back down.
/// </summary>
public sealed class Car : Vehicle
{
    /// <summary>Torque factor against the share of the run-up time reached (0 to 1).</summary>
    public EaseCurve acceleration = new(new CurveKey(0f, 0.35f, 0f, 1.2f), new CurveKey(1f, 1f, 0.3f, 0f));

    /// <summary>The torque scale.</summary>
    public float maxSpeed = 10f;

    /// <summary>Seconds of holding to reach the end of the curve; 0 gives the full torque at once.</summary>
    public float timeToMaxVelocity = 3f;

    public WheelCollider[] wheels = [];

    public float accelerationTime;

    protected override void OnCreate() => wheels = GetComponentsInChildren<WheelCollider>(includeInactive: true);

    protected override void FixedUpdate()
    {
        float torque = acceleration.Evaluate(RunUpShare()) * maxSpeed;
        float step = Time.FixedDeltaTime;
        if (Accelerating)
        {
            accelerationTime = Math.Clamp(accelerationTime + step, 0f, MathF.Max(0f, timeToMaxVelocity));
            for (int i = 0; i < wheels.Length; i++)
            {
                wheels[i].MotorTorque = torque;
                wheels[i].BrakeTorque = 0f;
            }
        }
        else
        {
            accelerationTime = Math.Clamp(accelerationTime - step, 0f, MathF.Max(0f, timeToMaxVelocity));
            for (int i = 0; i < wheels.Length; i++)
            {
                wheels[i].MotorTorque = 0f;
                wheels[i].BrakeTorque = torque;
            }
        }
    }

    /// <summary>How far along the run-up the car is; with no run-up time the car is at full torque while held and none once let go.</summary>
    public float RunUpShare()
    {
        if (timeToMaxVelocity <= 0f) return Accelerating ? 1f : 0f;
        return accelerationTime / timeToMaxVelocity;
    }
}
