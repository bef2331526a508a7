using Zeltor.Platform;

namespace Zeltor;

/// <summary>Plays the scene's sounds by name; each sound gets an audio source of its own on this object.</summary>
public class SoundMananger : Behaviour
{
    public Sound[] sounds = [];

    protected override void OnCreate()
    {
        for (int i = 0; i < sounds.Length; i++)
        {
            // A copied manager shares the authored records; each keeps its own, so sources never cross.
            var sound = sounds[i] = sounds[i] with { };
            var source = AddComponent<AudioSource>();
            source.Clip = sound.clip;
            source.Volume = sound.volume;
            source.Pitch = sound.pitch;
            sound.source = source;
        }
    }

    /// <summary>Starts the first sound of that name; an unknown name plays nothing.</summary>
    public void Play(string name) => Find(name)?.source?.Play();

    /// <summary>Starts the named sound with a new pitch and volume, which it keeps.</summary>
    public void Play(string name, float pitch, float volume)
    {
        var sound = Apply(name, pitch, volume);
        sound?.source?.Play();
    }

    /// <summary>Loops the named sound; a loop that already plays keeps playing with the new pitch and volume.</summary>
    public Sound? PlayLoop(string name, float pitch, float volume)
    {
        var sound = Apply(name, pitch, volume);
        if (sound?.source == null) return sound;
        sound.source.Loop = true;
        if (!sound.source.IsPlaying) sound.source.Play();
        return sound;
    }

    public void PlaySound(string sound) => Play(sound);

    private Sound? Apply(string name, float pitch, float volume)
    {
        var sound = Find(name);
        if (sound == null) return null;
        sound.volume = volume;
        sound.pitch = pitch;
        if (sound.source != null)
        {
            sound.source.Volume = volume;
            sound.source.Pitch = pitch;
        }
        return sound;
    }

    private Sound? Find(string name)
    {
        for (int i = 0; i < sounds.Length; i++)
            if (sounds[i].name == name) return sounds[i];
        return null;
    }
}
