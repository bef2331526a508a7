namespace Zeltor.Platform;

/// <summary>The range a hinge may turn through, in degrees from its starting angle.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;
}
