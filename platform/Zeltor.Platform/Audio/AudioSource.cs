namespace Zeltor.Platform;

/// <summary>Plays a clip on its object: volume, pitch, loop, play / pause / stop, and extra one-shot clips over it. Disabling the source stops its sounds.</summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? main;
    private readonly List<AudioVoice> oneShots = new();
    [Setting]
    private float volume = 1f;
    [Setting]
    private float pitch = 1f;
    [Setting]
    private bool loop;
    [Setting]
    private bool music;

    public AudioClip? Clip { get; set; }

    /// <summary>Starts the clip when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool Mute { get; set; }

    /// <summary>Music (played at the player's music volume) rather than a sound effect (at the effects volume).</summary>
    public bool IsMusic
    {
        get => music;
        set => music = value;
    }

    /// <summary>Loudness 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = MathX.Clamp01(value);
            RefreshAll();
        }
    }

    /// <summary>Playback speed and tone; 1 as recorded.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            RefreshAll();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main != null)
            {
                main.Loop = value;
                Engine.Require().Audio.Change(main);
            }
        }
    }

    /// <summary>The main clip is playing (not paused, not finished). One-shots do not count.</summary>
    public bool IsPlaying => main is { IsPaused: false };

    /// <summary>Seconds into the main clip; 0 when not playing.</summary>
    public float Time => main?.Position ?? 0f;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Starts the clip from the beginning (restarting it if it plays).</summary>
    public void Play()
    {
        var audio = Engine.Require().Audio;
        if (main != null) audio.Stop(main);
        if (Clip == null || !IsActiveAndEnabled) return;
        main = audio.Start(this, Clip, EffectiveVolume(1f), loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at <paramref name="volumeScale"/> of the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var v = Engine.Require().Audio.Start(this, clip, 1f, false);
        v.Scale = MathF.Max(0f, volumeScale);
        oneShots.Add(v);
        Refresh(v);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        var audio = Engine.Current?.Audio;
        if (audio == null) return;
        if (main != null) audio.Stop(main);
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (i < oneShots.Count) audio.Stop(oneShots[i]);
        oneShots.Clear();
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    internal void VoiceEnded(AudioVoice v)
    {
        if (v == main) main = null;
        else oneShots.Remove(v);
    }

    internal void Refresh(AudioVoice v)
    {
        v.Volume = EffectiveVolume(v.Scale);
        v.Pitch = pitch;
        Engine.Require().Audio.Change(v);
    }

    private void RefreshAll()
    {
        if (main != null) Refresh(main);
        for (int i = 0; i < oneShots.Count; i++) Refresh(oneShots[i]);
    }

    private void SetPaused(bool paused)
    {
        if (main == null || main.IsPaused == paused) return;
        main.IsPaused = paused;
        Engine.Require().Audio.Change(main);
    }

    private float EffectiveVolume(float scale) => Mute ? 0f : volume * scale * Engine.Require().Audio.MasterVolume;
}
