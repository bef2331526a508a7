namespace Zeltor.Platform.Desktop;

/// <summary>
/// Keeps the device's mix under a ceiling: when the summed voices would go over it, the gain drops at once to fit and
/// then recovers smoothly, so many effects at the same moment get quieter instead of clipping into a crackle.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>Loudest sample the limiter lets through.</summary>
    public const float Ceiling = 0.9f;

    private readonly float release;

    /// <param name="sampleRate">Frames per second of the mix.</param>
    /// <param name="releaseSeconds">Time for the gain to come most of the way back after a peak.</param>
    public PeakLimiter(int sampleRate, float releaseSeconds = 0.08f) => release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));

    /// <summary>The gain applied to the last frame (1 = untouched).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        float gain = Gain;
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[i + c]));
            gain += (1f - gain) * release;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            for (int c = 0; c < channels; c++) samples[i + c] *= gain;
        }
        Gain = gain;
    }
}
