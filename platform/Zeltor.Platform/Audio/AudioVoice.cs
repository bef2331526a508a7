namespace Zeltor.Platform;

/// <summary>One clip playing: what the output needs to mix it (clip, volume, pitch, loop) and where it is (seconds into the clip, advanced each frame).</summary>
public sealed class AudioVoice
{
    internal AudioVoice()
    {
    }

    /// <summary>Different for every voice started in this engine.</summary>
    public int Id { get; internal set; }

    public AudioClip Clip { get; internal set; } = null!;

    /// <summary>Final loudness 0..1 (source volume, one-shot scale and master volume).</summary>
    public float Volume { get; internal set; }

    /// <summary>Playback speed (1 = as recorded; also raises the tone).</summary>
    public float Pitch { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Its source plays music (heard at the player's music volume, not the effects volume).</summary>
    public bool IsMusic => Source?.IsMusic ?? false;

    /// <summary>The output's own handle for this voice.</summary>
    public object? OutputTag { get; set; }

    internal AudioSource? Source;

    /// <summary>Share of the source volume (one-shot volume scale).</summary>
    internal float Scale = 1f;
}
