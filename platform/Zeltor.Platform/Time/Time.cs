namespace Zeltor.Platform;

/// <summary>The current engine's clocks, for game code.</summary>
public static class Time
{
    private static GameClock Clock => Engine.Require().Time;

    /// <summary>Scaled frame delta; inside a physics step, the step length.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Game time in seconds (scaled).</summary>
    public static float GameTime => Clock.GameTime;

    /// <summary>Real time in seconds (unscaled).</summary>
    public static float RealTime => Clock.RealTime;

    public static int FrameCount => Clock.FrameCount;
}
