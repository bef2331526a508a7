using Zeltor.Platform;

namespace Zeltor;

/// <summary>A named sound of a <see cref="SoundMananger"/>: its clip, volume and pitch, and the source made for it at run time.</summary>
public sealed record Sound
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public AudioSource? source;
}
