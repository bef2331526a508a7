using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Composes a game's music loop from a few patterns per mood (a chord progression, a bass line, an arpeggio and a
/// beat), rendered by the kit's synthesizer. Composed once per mood per process, while a scene loads.
/// </summary>
public static class KitMusic
{
    private const int StepsPerBar = 16;
    private const int Bars = 4;

    private static readonly Dictionary<MusicMood, float[]> Cache = new();

    [ThreadStatic]
    private static Dictionary<MusicMood, AudioClip>? clips;

    /// <summary>The mood the kit picks for a module that names none (the same module always gets the same one).</summary>
    public static MusicMood MoodFor(string moduleName)
    {
        uint h = 2166136261;
        foreach (char c in moduleName) h = (h ^ c) * 16777619;
        var moods = Enum.GetValues<MusicMood>();
        return moods[h % (uint)moods.Length];
    }

    /// <summary>The loop of the mood: mono samples at <see cref="Synth.SampleRate"/> that join end to start without a click.</summary>
    public static float[] Samples(MusicMood mood)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(mood, out var samples)) Cache[mood] = samples = Compose(Pattern.For(mood));
            return samples;
        }
    }

    /// <summary>The mood's loop as a clip (made once per thread, like the sound set's clips).</summary>
    public static AudioClip Clip(MusicMood mood)
    {
        clips ??= new Dictionary<MusicMood, AudioClip>();
        if (!clips.TryGetValue(mood, out var clip))
            clips[mood] = clip = new AudioClip("music " + mood.ToString().ToLowerInvariant(), Samples(mood), 1, Synth.SampleRate);
        return clip;
    }

    private static float[] Compose(Pattern p)
    {
        float step = 60f / p.Bpm / 4f;
        float bar = step * StepsPerBar;
        var synth = new Synth(bar * Bars);
        for (int b = 0; b < Bars; b++)
        {
            float barStart = b * bar;
            int degree = p.Progression[b];
            int[] chord = [Note(p, degree, 0), Note(p, degree + 2, 0), Note(p, degree + 4, 0)];

            // Pad: the chord held for the bar, quiet, an octave under the melody.
            foreach (int n in chord) synth.Tone(barStart, bar * 0.98f, Hz(n), Hz(n), 0.07f, Wave.Sine, 1.2f);

            for (int s = 0; s < StepsPerBar; s++)
            {
                float at = barStart + s * step;
                int bass = p.Bass[s];
                if (bass >= 0) synth.Tone(at, step * 1.8f, Hz(Note(p, degree + bass, -2)), Hz(Note(p, degree + bass, -2)), 0.32f, Wave.Triangle, 4f);
                int arp = p.Arpeggio[s];
                if (arp >= 0) synth.Tone(at, step * 0.9f, Hz(chord[arp % 3] + 12 * (arp / 3 + 1)), Hz(chord[arp % 3] + 12 * (arp / 3 + 1)), p.ArpVolume, p.Lead, 6f);
                if (p.Kick[s] == 'x') synth.Tone(at, 0.12f, 130f, 45f, 0.45f, Wave.Sine, 6f);
                if (p.Hat[s] == 'x') synth.Noise(at, 0.03f, 7000f, 5000f, 0.12f, 12f);
                if (p.Hat[s] == 's') synth.Noise(at, 0.1f, 2500f, 1200f, 0.22f, 8f);
            }
        }
        return synth.Normalized(0.7f).Build();
    }

    // The MIDI note of a scale degree (0 = the key's root) in an octave relative to the key's.
    private static int Note(Pattern p, int degree, int octave)
    {
        int len = p.Scale.Length;
        int oct = degree >= 0 ? degree / len : (degree - len + 1) / len;
        int index = degree - oct * len;
        return p.Root + p.Scale[index] + 12 * (oct + octave);
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // Steps are sixteenth notes. Bass and arpeggio steps hold a chord-tone offset (-1 rests); beat steps 'x' a hit,
    // 's' a snare, '.' nothing.
    private sealed record Pattern(float Bpm, int Root, int[] Scale, int[] Progression, int[] Bass, int[] Arpeggio, float ArpVolume, Wave Lead, string Kick, string Hat)
    {
        private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
        private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

        public static Pattern For(MusicMood mood) => mood switch
        {
            MusicMood.Calm => new(88f, 65, Major, [0, 5, 3, 4],
                [0, -1, -1, -1, -1, -1, -1, -1, 4, -1, -1, -1, -1, -1, -1, -1],
                [0, -1, -1, 1, -1, -1, 2, -1, -1, 1, -1, -1, 3, -1, -1, -1], 0.12f, Wave.Sine,
                "x.......x.......", "....s.......s..."),
            MusicMood.Bright => new(122f, 67, Major, [0, 4, 5, 3],
                [0, -1, 0, -1, 4, -1, 0, -1, 0, -1, 0, -1, 4, -1, 2, -1],
                [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 4, 3, 2, 1, 2, 1], 0.1f, Wave.Triangle,
                "x...x...x...x...", "..x.s.x...x.s.xx"),
            MusicMood.Tense => new(128f, 57, Minor, [0, 5, 6, 4],
                [0, 0, -1, 0, 0, -1, 0, 0, -1, 0, 0, -1, 4, -1, 4, -1],
                [3, -1, 2, -1, 1, -1, 2, -1, 3, -1, 4, -1, 2, -1, 1, -1], 0.09f, Wave.Square,
                "x...x...x...x...", "x.x.s.x.x.x.s.x."),
            _ => new(108f, 62, Major, [0, 3, 4, 0],
                [0, -1, -1, 2, 4, -1, -1, 2, 0, -1, -1, 2, 4, -1, 3, -1],
                [2, -1, 1, -1, 0, -1, -1, 1, 2, -1, 3, -1, 2, -1, -1, -1], 0.12f, Wave.Triangle,
                "x.....x...x.....", "....s.......s..s"),
        };
    }
}
