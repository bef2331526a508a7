using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Plays the engine's voices on the sound device: each clip becomes one native sound, each playing voice an alias of
/// it (so a clip can overlap itself). The whole mix passes a peak limiter, so many effects at once never clip. The
/// host's own sounds (the hub's clicks) play beside the game's. Without a device it reports unavailable and stays
/// silent without error.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Seconds over which a closed game's music dies away instead of stopping dead.</summary>
    public const float MusicFadeOutSeconds = 0.8f;

    // The limiter runs on the device's thread, inside the mix; only that thread touches it after the device opens.
    private static readonly PeakLimiter Limiter = new(48000);

    // The device mixes in stereo (raylib's default).
    private const int DeviceChannels = 2;

    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, ClipSounds> hostClips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Playing> playing = new();
    private readonly List<HostSound> hostSounds = new();
    private readonly List<Fading> fading = new();
    private bool opened;
    private bool limiting;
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
        if (!IsAvailable)
        {
            Log.Info("no audio device: sound is off");
            return;
        }
        Raylib.AttachAudioMixedProcessor(&LimitMix);
        limiting = true;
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

    /// <summary>Plays a sound of the host (not of a game) once, at the player's effects volume; it outlives game changes.</summary>
    public void PlayHostSound(AudioClip clip, float volume = 1f)
    {
        if (!IsAvailable) return;
        if (!hostClips.TryGetValue(clip, out var sounds)) hostClips[clip] = sounds = new ClipSounds(LoadSound(clip));
        var sound = sounds.Spare.Count > 0 ? sounds.Spare.Pop() : Raylib.LoadSoundAlias(sounds.Source);
        Raylib.SetSoundVolume(sound, MathX.Clamp01(volume) * PlayerSettings.Current.VolumeFor(false));
        Raylib.PlaySound(sound);
        hostSounds.Add(new HostSound(sound, sounds));
    }

    /// <summary>
    /// Once per frame, in the hub as in a game: restarts looping voices whose sound reached its end (the native sound
    /// does not loop by itself), moves the fades of a closed game's music on and takes back finished host sounds.
    /// </summary>
    public void Update(float seconds)
    {
        UpdateFades(seconds);
        for (int i = hostSounds.Count - 1; i >= 0; i--)
        {
            var h = hostSounds[i];
            if (Raylib.IsSoundPlaying(h.Sound)) continue;
            h.Sounds.Spare.Push(h.Sound);
            hostSounds.RemoveAt(i);
        }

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

    /// <summary>
    /// The game context closed: its effects stop, its music fades out over <see cref="MusicFadeOutSeconds"/>, and the
    /// clips' sounds are freed (a fading one once its fade ends).
    /// </summary>
    public void Clear()
    {
        foreach (var p in playing)
        {
            if (p.Voice.IsMusic && !p.Voice.IsPaused && Raylib.IsSoundPlaying(p.Sound))
            {
                fading.Add(new Fading(p.Sound, p.Sounds, p.Voice.Volume * PlayerSettings.Current.VolumeFor(true)));
                p.Sounds.Fading++;
                continue;
            }
            Raylib.StopSound(p.Sound);
            p.Sounds.Spare.Push(p.Sound);
        }
        playing.Clear();
        foreach (var s in clips.Values)
        {
            s.Retired = true;
            if (s.Fading == 0) Unload(s);
        }
        clips.Clear();
    }

    private void UpdateFades(float seconds)
    {
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var f = fading[i];
            f.Left -= seconds;
            if (f.Left > 0f)
            {
                Raylib.SetSoundVolume(f.Sound, f.Volume * f.Left / MusicFadeOutSeconds);
                continue;
            }
            Raylib.StopSound(f.Sound);
            f.Sounds.Spare.Push(f.Sound);
            fading.RemoveAt(i);
            if (--f.Sounds.Fading == 0 && f.Sounds.Retired) Unload(f.Sounds);
        }
    }

    private static void Unload(ClipSounds s)
    {
        while (s.Spare.Count > 0) Raylib.UnloadSoundAlias(s.Spare.Pop());
        Raylib.UnloadSound(s.Source);
    }

    private int IndexOf(AudioVoice voice)
    {
        for (int i = 0; i < playing.Count; i++)
            if (playing[i].Voice == voice) return i;
        return -1;
    }

    private static void Apply(Sound sound, AudioVoice voice)
    {
        Raylib.SetSoundVolume(sound, voice.Volume * PlayerSettings.Current.VolumeFor(voice.IsMusic));
        Raylib.SetSoundPitch(sound, MathF.Max(0.01f, voice.Pitch));
    }

    private ClipSounds SoundsFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var s)) return s;
        s = new ClipSounds(LoadSound(clip));
        clips[clip] = s;
        return s;
    }

    private static Sound LoadSound(AudioClip clip)
    {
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
        return sound;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);

    public void Dispose()
    {
        Clear();
        UpdateFades(float.MaxValue);
        foreach (var h in hostSounds) Raylib.StopSound(h.Sound);
        foreach (var h in hostSounds) h.Sounds.Spare.Push(h.Sound);
        hostSounds.Clear();
        foreach (var s in hostClips.Values) Unload(s);
        hostClips.Clear();
        if (limiting) Raylib.DetachAudioMixedProcessor(&LimitMix);
        limiting = false;
        if (opened && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        opened = false;
    }

    private sealed class ClipSounds(Sound source)
    {
        public Sound Source { get; } = source;

        public Stack<Sound> Spare { get; } = new();

        /// <summary>Its sounds still fading out after their game closed.</summary>
        public int Fading { get; set; }

        /// <summary>Its game closed: freed once nothing fades.</summary>
        public bool Retired { get; set; }
    }

    private readonly record struct Playing(AudioVoice Voice, Sound Sound, ClipSounds Sounds);

    private readonly record struct HostSound(Sound Sound, ClipSounds Sounds);

    private sealed class Fading(Sound sound, ClipSounds sounds, float volume)
    {
        public Sound Sound { get; } = sound;

        public ClipSounds Sounds { get; } = sounds;

        public float Volume { get; } = volume;

        public float Left { get; set; } = MusicFadeOutSeconds;
    }
}
