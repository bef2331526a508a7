using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Runs forward along world +z, speeding up along an acceleration curve and slowing down along a slowdown curve.</summary>
public class PhysicForwardMovement : MovementComposition, IMotor
{
    /// <summary>Slowing down runs the curve's time back this many times as fast as speeding up ran it forward.</summary>
    public const float SlowdownRate = 15f;

    [Setting] private float maxVelocity = 30f;
    [Setting] private float acceleration = 10f;

    /// <summary>Share of the top speed over the share of the time to top speed (0…1); linear when not set.</summary>
    public EaseCurve? accelerationCurve;

    /// <summary>Share of the top speed while slowing down; linear when not set.</summary>
    public EaseCurve? slowdownCurve;

    private float currentVelocity;
    private float timeToMaxVelocity;
    private float accelerationTime;

    public float MaxVelocity
    {
        get => maxVelocity;
        set
        {
            maxVelocity = value;
            timeToMaxVelocity = maxVelocity / acceleration;
        }
    }

    /// <summary>Never above the top speed; the time to top speed follows at the next <see cref="SetMaxTimeVelocity"/>.</summary>
    public float Acceleration
    {
        get => acceleration;
        set => acceleration = MathF.Min(value, maxVelocity);
    }

    public float CurrentVelocity => currentVelocity;

    public float TimeToMaxVelocity => timeToMaxVelocity;

    public float AccelerationTime => accelerationTime;

    public bool Accelerating { get; set; } = true;

    public void SetMaxTimeVelocity() => timeToMaxVelocity = maxVelocity / acceleration;

    protected override void OnCreate() => SetMaxTimeVelocity();

    protected override void Start() => SetMaxTimeVelocity();

    public override Vector3 Process(float deltaTime, Vector3 currentPosition)
    {
        float share = timeToMaxVelocity > 0f ? accelerationTime / timeToMaxVelocity : 1f;
        if (Accelerating)
        {
            currentVelocity = Evaluate(accelerationCurve, share) * maxVelocity;
            accelerationTime = MathF.Min(accelerationTime + deltaTime, timeToMaxVelocity);
        }
        else
        {
            currentVelocity = Evaluate(slowdownCurve, share) * maxVelocity;
            accelerationTime = MathF.Max(accelerationTime - SlowdownRate * deltaTime, 0f);
        }
        return MathX.Forward * (currentVelocity * deltaTime);
    }

    private static float Evaluate(EaseCurve? curve, float t) => curve?.Evaluate(t) ?? t;
}
