using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Plays the engine's voices on the sound device: each clip becomes one native sound, each playing voice an alias of
/// it (so a clip can overlap itself). Without a device it reports unavailable and stays silent without error.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Playing> playing = new();
    private bool opened;
    private int appliedSettings = -1;

    public RaylibAudioOutput()
    {
        AlsaMessages.RouteToLog();
        try
        {
            Raylib.InitAudioDevice();
            opened = true;
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            IsAvailable = false;
        }
        if (!IsAvailable) Log.Info("no audio device: sound is off");
    }

    public bool IsAvailable { get; }

    public void Start(AudioVoice voice)
    {
        if (!IsAvailable) return;
        var sounds = SoundsFor(voice.Clip);
        var sound = sounds.Spare.Count > 0 ? sounds.Spare.Pop() : Raylib.LoadSoundAlias(sounds.Source);
        Apply(sound, voice);
        Raylib.PlaySound(sound);
        if (voice.IsPaused) Raylib.PauseSound(sound);
        playing.Add(new Playing(voice, sound, sounds));
    }

    public void Change(AudioVoice voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        var p = playing[i];
        Apply(p.Sound, voice);
        if (voice.IsPaused) Raylib.PauseSound(p.Sound);
        else if (!Raylib.IsSoundPlaying(p.Sound)) Raylib.ResumeSound(p.Sound);
    }

    public void Stop(AudioVoice voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        var p = playing[i];
        Raylib.StopSound(p.Sound);
        p.Sounds.Spare.Push(p.Sound);
        playing.RemoveAt(i);
    }

    /// <summary>Restarts looping voices whose sound reached its end (the native sound does not loop by itself). Once per frame.</summary>
    public void Update()
    {
        // The player moved a volume slider: every playing sound follows at once.
        int settings = PlayerSettings.Current.Version;
        bool reapply = settings != appliedSettings;
        appliedSettings = settings;
        for (int i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            if (reapply) Apply(p.Sound, p.Voice);
            if (p.Voice.Loop && !p.Voice.IsPaused && !Raylib.IsSoundPlaying(p.Sound)) Raylib.PlaySound(p.Sound);
        }
    }

    /// <summary>Stops everything and frees the clips' sounds (the game context closed).</summary>
    public void Clear()
    {
        foreach (var p in playing) Raylib.StopSound(p.Sound);
        playing.Clear();
        foreach (var s in clips.Values)
        {
            while (s.Spare.Count > 0) Raylib.UnloadSoundAlias(s.Spare.Pop());
            Raylib.UnloadSound(s.Source);
        }
        clips.Clear();
    }

    private int IndexOf(AudioVoice voice)
    {
        for (int i = 0; i < playing.Count; i++)
            if (playing[i].Voice == voice) return i;
        return -1;
    }

    private static void Apply(Sound sound, AudioVoice voice)
    {
        Raylib.SetSoundVolume(sound, voice.Volume * PlayerSettings.Current.VolumeFor(voice.Source?.IsMusic ?? false));
        Raylib.SetSoundPitch(sound, MathF.Max(0.01f, voice.Pitch));
    }

    private ClipSounds SoundsFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var s)) return s;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        s = new ClipSounds(sound);
        clips[clip] = s;
        return s;
    }

    public void Dispose()
    {
        Clear();
        if (opened && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        opened = false;
    }

    private sealed class ClipSounds(Sound source)
    {
        public Sound Source { get; } = source;

        public Stack<Sound> Spare { get; } = new();
    }

    private readonly record struct Playing(AudioVoice Voice, Sound Sound, ClipSounds Sounds);
}
