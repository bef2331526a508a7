using System.Reflection;

namespace Zeltor.Platform;

/// <summary>How a game context is opened.</summary>
public sealed class GameContextOptions
{
    public int Seed { get; init; }

    public string? DataDir { get; init; }

    public string? ContentRoot { get; init; }

    /// <summary>Folder of the module assemblies; the program's folder when null.</summary>
    public string? AssemblyDirectory { get; init; }

    /// <summary>Load the framework, kit and module into their own collectible context (the default). Off, they load into the caller's.</summary>
    public bool Isolated { get; init; } = true;

    public bool Headless { get; init; } = true;

    /// <summary>Runs after the engine is made and before the first scene loads (set the input source, the level...).</summary>
    public Action<GameContext>? BeforeLoad { get; init; }
}
