namespace Zeltor.Kit;

/// <summary>Builds short mono PCM sounds from tones, sweeps and noise, each with a click-free envelope.</summary>
public sealed class Synth
{
    public const int SampleRate = 22050;

    private readonly float[] samples;
    private uint noiseState = 0x9E3779B9u;

    public Synth(float seconds) => samples = new float[Math.Max(1, (int)(seconds * SampleRate))];

    public float Seconds => samples.Length / (float)SampleRate;

    /// <summary>Adds a tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>, starting at <paramref name="start"/> seconds.</summary>
    public Synth Tone(float start, float length, float fromHz, float toHz, float volume, Wave wave = Wave.Sine, float decay = 6f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)count;
            double hz = fromHz + (toHz - fromHz) * t;
            phase += hz / SampleRate;
            float value = wave switch
            {
                Wave.Square => Math.Sign(Math.Sin(2 * Math.PI * phase)) * 0.6f,
                Wave.Triangle => (float)(2 * Math.Abs(2 * (phase - Math.Floor(phase + 0.5))) - 1),
                _ => (float)Math.Sin(2 * Math.PI * phase),
            };
            samples[first + i] += value * volume * Envelope(i, count, decay);
        }
        return this;
    }

    /// <summary>Adds noise smoothed by a one-pole filter whose cutoff glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public Synth Noise(float start, float length, float fromHz, float toHz, float volume, float decay = 0f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        float low = 0;
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)count;
            float hz = fromHz + (toHz - fromHz) * t;
            float k = MathF.Min(1f, 2f * MathF.PI * hz / SampleRate);
            low += (NextNoise() - low) * k;
            // A swell that rises and falls reads as air moving past.
            float swell = decay > 0f ? Envelope(i, count, decay) : MathF.Sin(MathF.PI * t);
            samples[first + i] += low * volume * swell;
        }
        return this;
    }

    /// <summary>Scales the samples so the loudest reaches <paramref name="peak"/> (a mix of many parts stays unclipped).</summary>
    public Synth Normalized(float peak)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max <= 0f) return this;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return this;
    }

    /// <summary>The samples, limited to -1…1.</summary>
    public float[] Build()
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }

    // A 4 ms attack and an exponential decay that reaches zero at the end, so nothing clicks.
    private static float Envelope(int i, int count, float decay)
    {
        float attack = MathF.Min(1f, i / (0.004f * SampleRate));
        float t = i / (float)count;
        float tail = MathF.Min(1f, (count - i) / (0.006f * SampleRate));
        return attack * MathF.Exp(-decay * t) * tail;
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}

/// <summary>Oscillator shapes of the synthesizer.</summary>
public enum Wave { Sine, Square, Triangle }
