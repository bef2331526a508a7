namespace Zeltor;

/// <summary>Small helpers for input and range tests.</summary>
public static partial class Utils
{
    /// <summary>min ≤ value ≤ max, both ends included.</summary>
    public static bool IsBetween(float value, float min, float max) => value >= min && value <= max;
}
