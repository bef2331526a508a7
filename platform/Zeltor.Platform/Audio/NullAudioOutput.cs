namespace Zeltor.Platform;

/// <summary>An output without a device: every call does nothing.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();

    public bool IsAvailable => false;

    public void Start(AudioVoice voice)
    {
    }

    public void Change(AudioVoice voice)
    {
    }

    public void Stop(AudioVoice voice)
    {
    }
}
