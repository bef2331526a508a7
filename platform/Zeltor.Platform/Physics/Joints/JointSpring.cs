namespace Zeltor.Platform;

/// <summary>A spring on a joint: stiffness (torque per radian), damper (torque per radian per second) and the target angle in degrees.</summary>
public struct JointSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;
}
