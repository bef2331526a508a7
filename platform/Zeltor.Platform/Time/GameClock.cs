namespace Zeltor.Platform;

/// <summary>The engine's clocks: scaled and unscaled frame delta, the physics step, game and real time, the frame count.</summary>
public sealed class GameClock
{
    private float fixedDeltaTime = 0.02f;
    private float timeScale = 1f;

    /// <summary>Frame delta in game time (scaled); inside a physics step it reads the step length.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;

    /// <summary>This frame's scaled delta, wherever it is read.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step in game seconds (default 0.02).</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "physics step must be positive");
            fixedDeltaTime = value;
        }
    }

    /// <summary>How fast game time runs relative to real time; 0 pauses game time and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            timeScale = value;
        }
    }

    /// <summary>Game seconds since the engine began (scaled); inside a step it is the step's time.</summary>
    public float GameTime => InFixedStep ? FixedTime : gameTime;

    private float gameTime;

    /// <summary>Game time of the current or last physics step.</summary>
    public float FixedTime { get; private set; }

    /// <summary>Real seconds since the engine began (unscaled).</summary>
    public float RealTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Physics steps taken since the engine began.</summary>
    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Most physics steps one frame may run; time beyond that is dropped so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>Share of a physics step elapsed since the last one, for drawing interpolated poses.</summary>
    public float StepInterpolation => fixedDeltaTime > 0f ? Math.Clamp(accumulator / fixedDeltaTime, 0f, 1f) : 0f;

    private float accumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f) || !float.IsFinite(unscaledDelta)) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        FrameDelta = unscaledDelta * timeScale;
        gameTime += FrameDelta;
        RealTime += unscaledDelta;
        FrameCount++;
        accumulator += FrameDelta;
    }

    /// <summary>Number of physics steps due this frame, with the catch-up cap applied.</summary>
    internal int TakeSteps()
    {
        if (accumulator < fixedDeltaTime) return 0;
        int steps = (int)MathF.Floor(accumulator / fixedDeltaTime + 1e-4f);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            accumulator = 0f;
        }
        else
        {
            accumulator = MathF.Max(0f, accumulator - steps * fixedDeltaTime);
        }
        return steps;
    }

    internal void BeginStep()
    {
        InFixedStep = true;
        FixedTime += fixedDeltaTime;
        FixedStepCount++;
    }

    internal void EndStep() => InFixedStep = false;
}
