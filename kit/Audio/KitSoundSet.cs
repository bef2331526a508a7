using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Puts a <see cref="SoundMananger"/> holding the kit's whole sound set on an object.</summary>
public static class KitSoundSet
{
    [ThreadStatic]
    private static Dictionary<string, AudioClip>? clips;

    /// <summary>The kit's clip of that name (made once per thread, then shared).</summary>
    public static AudioClip Clip(string name)
    {
        clips ??= new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        if (!clips.TryGetValue(name, out var clip))
            clips[name] = clip = new AudioClip(name, KitSounds.Samples(name), 1, Synth.SampleRate);
        return clip;
    }

    public static SoundMananger Add(SceneObject on)
    {
        var manager = on.AddComponent<SoundMananger>();
        var sounds = new Sound[KitSounds.Names.Length];
        for (int i = 0; i < sounds.Length; i++)
        {
            var name = KitSounds.Names[i];
            sounds[i] = new Sound { name = name, clip = Clip(name), volume = name is KitSounds.Win or KitSounds.Fail ? 0.8f : 0.6f };
        }
        manager.sounds = sounds;
        return manager;
    }
}
