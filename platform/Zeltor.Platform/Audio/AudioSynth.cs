namespace Zeltor.Platform;

/// <summary>Makes short sounds in code: tones and frequency sweeps of a wave shape under an attack / decay / sustain / release envelope, noise bursts, and mixes of clips.</summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    /// <summary>A tone sliding from <paramref name="startHz"/> to <paramref name="endHz"/> over <paramref name="seconds"/>.</summary>
    public static AudioClip Sweep(string name, Waveform wave, float startHz, float endHz, float seconds, float volume = 0.5f, Envelope? envelope = null, int seed = 1)
    {
        int n = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[n];
        var env = envelope ?? Envelope.Pluck;
        var noise = new RandomSource(seed);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float hz = startHz + (endHz - startHz) * (i / (float)n);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            float s = wave switch
            {
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Waveform.Sawtooth => 2f * p - 1f,
                Waveform.Noise => noise.Range(-1f, 1f),
                _ => MathF.Sin(p * MathF.Tau),
            };
            samples[i] = s * volume * env.At(t, seconds);
        }
        return new AudioClip(name, samples, 1, SampleRate);
    }

    public static AudioClip Tone(string name, Waveform wave, float hz, float seconds, float volume = 0.5f, Envelope? envelope = null) =>
        Sweep(name, wave, hz, hz, seconds, volume, envelope);

    public static AudioClip Noise(string name, float seconds, float volume = 0.5f, Envelope? envelope = null, int seed = 1) =>
        Sweep(name, Waveform.Noise, 0f, 0f, seconds, volume, envelope, seed);

    /// <summary>Plays <paramref name="parts"/> one after another, each starting at its offset in seconds, summed and clipped to -1..1.</summary>
    public static AudioClip Mix(string name, params (AudioClip Clip, float Offset)[] parts)
    {
        int length = 1;
        foreach (var (clip, offset) in parts)
        {
            if (clip.Channels != 1 || clip.SampleRate != SampleRate) throw new ArgumentException($"mix '{name}': clip '{clip.Name}' must be mono at {SampleRate} Hz");
            length = Math.Max(length, (int)(offset * SampleRate) + clip.Frames);
        }
        var samples = new float[length];
        foreach (var (clip, offset) in parts)
        {
            int start = Math.Max(0, (int)(offset * SampleRate));
            for (int i = 0; i < clip.Frames; i++) samples[start + i] += clip.Samples[i];
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, 1, SampleRate);
    }
}

/// <summary>Loudness over a sound's life: rise over <see cref="Attack"/>, fall to <see cref="Sustain"/> over <see cref="Decay"/>, hold, then fade out over the last <see cref="Release"/> seconds.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick blip that fades out: short attack and decay, no hold.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.08f, 0.4f, 0.08f);

    /// <summary>Steady with soft edges.</summary>
    public static readonly Envelope Pad = new(0.02f, 0f, 1f, 0.05f);

    public float At(float t, float length)
    {
        float level;
        if (Attack > 0f && t < Attack) level = t / Attack;
        else if (Decay > 0f && t < Attack + Decay) level = 1f + (Sustain - 1f) * ((t - Attack) / Decay);
        else level = Sustain;
        float untilEnd = length - t;
        if (Release > 0f && untilEnd < Release) level *= MathF.Max(0f, untilEnd / Release);
        return level;
    }
}
