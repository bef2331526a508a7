namespace Zeltor.Platform;

/// <summary>The sounds of one engine: live voices, their output and the master volume. Voice objects are pooled.</summary>
public sealed class AudioWorld
{
    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> spare = new();
    private IAudioOutput output = NullAudioOutput.Instance;
    private int nextId;
    private float masterVolume = 1f;

    internal AudioWorld(Engine engine) => engine.AddSystem(new AudioFrameSystem(this));

    /// <summary>The device; a null output when none is set. Changing it restarts the live voices on the new output.</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            var next = value ?? NullAudioOutput.Instance;
            if (next == output) return;
            for (int i = 0; i < voices.Count; i++) output.Stop(voices[i]);
            output = next;
            for (int i = 0; i < voices.Count; i++) output.Start(voices[i]);
        }
    }

    /// <summary>Loudness applied to every voice, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = MathX.Clamp01(value);
            for (int i = 0; i < voices.Count; i++)
                if (voices[i].Source is { } s) s.Refresh(voices[i]);
        }
    }

    /// <summary>Voices playing or paused now.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        var v = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        v.Id = ++nextId;
        v.Clip = clip;
        v.Source = source;
        v.Volume = MathX.Clamp01(volume);
        v.Scale = 1f;
        v.Pitch = source.Pitch;
        v.Loop = loop;
        v.Position = 0f;
        v.IsPaused = false;
        v.OutputTag = null;
        voices.Add(v);
        output.Start(v);
        return v;
    }

    internal void Change(AudioVoice v) => output.Change(v);

    internal void Stop(AudioVoice v)
    {
        int i = voices.IndexOf(v);
        if (i < 0) return;
        voices.RemoveAt(i);
        output.Stop(v);
        v.Source?.VoiceEnded(v);
        v.Source = null;
        v.OutputTag = null;
        spare.Push(v);
    }

    /// <summary>Moves every unpaused voice on by <paramref name="seconds"/> of real time times its pitch; ends voices that ran out.</summary>
    internal void Advance(float seconds)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (i >= voices.Count) continue;
            var v = voices[i];
            if (v.IsPaused) continue;
            float length = v.Clip.Length;
            v.Position += seconds * MathF.Max(0f, v.Pitch);
            if (v.Position < length) continue;
            if (v.Loop && length > 0f) v.Position %= length;
            else Stop(v);
        }
    }

    private sealed class AudioFrameSystem(AudioWorld audio) : IFrameSystem
    {
        public FramePhase Phase => FramePhase.AfterLateUpdate;

        public void Run(Engine engine) => audio.Advance(engine.Time.UnscaledDeltaTime);
    }
}
