namespace Zeltor.Game;

/// <summary>The parsed command line. Paths are absolute (the window changes the working folder).</summary>
public sealed record CliOptions
{
    public const int DefaultRunFrames = 36_000;

    public CommandKind Command { get; init; } = CommandKind.Hub;

    /// <summary>Module or scene name given to play / run.</summary>
    public string? Module { get; init; }

    public int? Level { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public bool Bot { get; init; }

    public int? Seed { get; init; }

    public float Dt { get; init; } = 1f / 60f;

    public bool KeepGoing { get; init; }

    /// <summary>Headless: how many times the run is played, each in a newly opened game context of the same process.</summary>
    public int Opens { get; init; } = 1;

    public string? Record { get; init; }

    public string? Replay { get; init; }

    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Windowed: every log line, debug included, also on the terminal (they always go to the log file).</summary>
    public bool Verbose { get; init; }
}
