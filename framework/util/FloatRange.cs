using Zeltor.Platform;

namespace Zeltor;

/// <summary>A range of floats to draw random values from.</summary>
public record struct FloatRange(float min, float max)
{
    /// <summary>How far above <see cref="max"/> a draw may land; authored ranges were tuned with this reach.</summary>
    public const float UpperReach = 0.1f;

    /// <summary>A uniform random value between min and max + 0.1.</summary>
    public readonly float GetRandom() => Rng.Range(min, max + UpperReach);
}
