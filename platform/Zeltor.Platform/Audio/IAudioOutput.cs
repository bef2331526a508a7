namespace Zeltor.Platform;

/// <summary>Where voices are heard: the desktop backend's device, or nothing. Calls come from the game thread.</summary>
public interface IAudioOutput
{
    /// <summary>False when there is no device; voices are still modelled, just not heard.</summary>
    bool IsAvailable { get; }

    /// <summary>A voice begins at its <see cref="AudioVoice.Position"/>.</summary>
    void Start(AudioVoice voice);

    /// <summary>Volume, pitch, loop or pause changed.</summary>
    void Change(AudioVoice voice);

    /// <summary>The voice stopped or ended; its object may be reused afterwards.</summary>
    void Stop(AudioVoice voice);
}
