namespace Zeltor.Platform;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    Linear,
    Exponential,

    /// <summary>factor = exp(-(density * distance)^2).</summary>
    ExponentialSquared,
}
