namespace Zeltor.Platform;

/// <summary>A motor on a hinge: the target speed in degrees per second and the most torque it may use.</summary>
public struct JointMotor
{
    public float TargetVelocity;
    public float Force;
}
