namespace Zeltor.Platform;

/// <summary>How a force or torque is applied: a force over the step (mass-dependent), an acceleration over the step, an impulse now (mass-dependent), or a velocity change now.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
