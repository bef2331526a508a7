/*
 * Turns a sound name into a mono sample array, synthesizing it on first request and handing out
 * the same array afterwards. Samples looks in Cache under a lock and calls Make on a miss; Make
 * picks a Synth recipe by name. KitSoundSet walks Names and wraps each array in a clip, so a new
 * sound needs a constant, an entry in Names and an arm in Make.
 */
namespace Zeltor.Kit;

/// <summary>The kit's sound set: names and the synthesized samples behind them, made once per game context.</summary>
public static class KitSounds
{
    public const string Tap = "tap";
    public const string Click = "click";
    public const string Pop = "pop";
    public const string Merge = "merge";
    public const string Whoosh = "whoosh";
    public const string Hit = "hit";
    public const string Coin = "coin";
    public const string Jump = "jump";
    public const string Win = "win";
    public const string Fail = "fail";

    public static readonly string[] Names = [Tap, Click, Pop, Merge, Whoosh, Hit, Coin, Jump, Win, Fail];

    /// <summary>
    /// Callers receive the stored array itself, so writing into it would change the sound for later
    /// callers.
    /// </summary>
    private static readonly Dictionary<string, float[]> Cache = new(StringComparer.Ordinal);

    /// <summary>Mono samples at <see cref="Synth.SampleRate"/> for a sound of the set; an unknown name is an error.</summary>
    public static float[] Samples(string name)
    {
        // KitSoundSet keeps its clips per thread, so several threads may ask at once; the lock
        // protects the dictionary and stops a sound being built twice.
        lock (Cache)
        {
            // Make runs before the store, so an unknown name throws and leaves no entry behind.
            if (!Cache.TryGetValue(name, out var samples)) Cache[name] = samples = Make(name);
            return samples;
        }
    }

    /// <summary>
    /// Starts and lengths are in seconds, and Synth cuts whatever runs past its total. Coin plays
    /// 988 Hz up to 0.08, then 1319 Hz for 0.2, which fills its 0.28 exactly.
    /// </summary>
    private static float[] Make(string name) => name switch
    {
        Tap => new Synth(0.06f).Tone(0, 0.06f, 1400, 900, 0.5f, decay: 9).Build(),
        Click => new Synth(0.05f).Tone(0, 0.05f, 2200, 1800, 0.35f, Wave.Triangle, 10).Noise(0, 0.015f, 6000, 3000, 0.15f, 8).Build(),
        Pop => new Synth(0.12f).Tone(0, 0.12f, 950, 260, 0.7f, decay: 5).Build(),
        Merge => new Synth(0.22f).Tone(0, 0.16f, 523, 659, 0.4f, Wave.Triangle, 3).Tone(0.06f, 0.16f, 784, 1046, 0.35f, Wave.Triangle, 3).Build(),
        Whoosh => new Synth(0.35f).Noise(0, 0.35f, 300, 2200, 0.9f).Build(),
        Hit => new Synth(0.2f).Tone(0, 0.2f, 150, 45, 0.9f, decay: 7).Noise(0, 0.08f, 3000, 500, 0.5f, 10).Build(),
        Coin => new Synth(0.28f).Tone(0, 0.08f, 988, 988, 0.35f, Wave.Square, 2).Tone(0.08f, 0.2f, 1319, 1319, 0.35f, Wave.Square, 5).Build(),
        Jump => new Synth(0.18f).Tone(0, 0.18f, 300, 700, 0.5f, Wave.Triangle, 3).Build(),
        Win => new Synth(0.9f)
            .Tone(0.00f, 0.18f, 523, 523, 0.4f, Wave.Triangle, 2)
            .Tone(0.14f, 0.18f, 659, 659, 0.4f, Wave.Triangle, 2)
            .Tone(0.28f, 0.18f, 784, 784, 0.4f, Wave.Triangle, 2)
            .Tone(0.42f, 0.48f, 1046, 1046, 0.45f, Wave.Triangle, 3)
            .Tone(0.42f, 0.48f, 523, 523, 0.2f, Wave.Sine, 3)
            .Build(),
        Fail => new Synth(0.8f)
            .Tone(0.00f, 0.25f, 392, 370, 0.4f, Wave.Triangle, 2)
            .Tone(0.22f, 0.25f, 330, 311, 0.4f, Wave.Triangle, 2)
            .Tone(0.44f, 0.36f, 262, 220, 0.45f, Wave.Triangle, 3)
            .Build(),
        _ => throw new ArgumentException($"the kit has no sound named '{name}'", nameof(name)),
    };
}
