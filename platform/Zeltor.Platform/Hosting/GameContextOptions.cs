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

    /// <summary>Start the module's, the framework's and the kit's statics fresh, one game at a time (the default). Off, the caller's statics are used as they are.</summary>
    public bool Isolated { get; init; } = true;

    public bool Headless { get; init; } = true;

    /// <summary>Runs after the engine is made and before the first scene loads (set the input source, the level...).</summary>
    public Action<GameContext>? BeforeLoad { get; init; }
}
