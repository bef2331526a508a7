namespace Zeltor.Platform;

/// <summary>Basic wave shapes for synthesized sounds.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,

    /// <summary>White noise (seeded, so the same call gives the same clip).</summary>
    Noise,
}
