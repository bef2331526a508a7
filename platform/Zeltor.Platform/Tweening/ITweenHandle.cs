namespace Zeltor.Platform;

/// <summary>A tween or sequence handle; the settings and controls in <see cref="TweenSettings"/> and <see cref="TweenControls"/> work on both.</summary>
public interface ITweenHandle
{
    /// <summary>The same tween as a plain <see cref="Tween"/> handle.</summary>
    Tween AsTween { get; }
}
