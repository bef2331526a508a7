namespace Zeltor.Platform;

/// <summary>The moments a tween can call back at.</summary>
public enum TweenEvent
{
    /// <summary>The first time it starts, after its delay (again after a rewind or restart).</summary>
    Start,

    /// <summary>Each time it goes from paused to playing, after its delay.</summary>
    Play,

    /// <summary>Every update that moves it.</summary>
    Update,

    /// <summary>At the end of every loop.</summary>
    StepComplete,

    /// <summary>When the last loop ends.</summary>
    Complete,

    /// <summary>When it is killed, whatever the reason.</summary>
    Kill,

    /// <summary>When it goes from playing to paused (a completed tween that is kept alive pauses too).</summary>
    Pause,
}
