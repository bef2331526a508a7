namespace Zeltor.Platform;

/// <summary>A module's entry: what the hub shows and the scenes it registers. Modules implement it with a public parameterless constructor.</summary>
public interface IGameModule
{
    /// <summary>The module's name, as on the command line ("MergePush").</summary>
    string Name { get; }

    /// <summary>The playable scenes; each is a card in the hub.</summary>
    IReadOnlyList<ModuleScene> Scenes { get; }
}

/// <summary>One playable scene of a module: title, pitch and controls for the hub, its builder, its bot, the store it keeps progress in, and the keys it reads (for random testing).</summary>
public sealed record ModuleScene(
    string Name,
    string Title,
    string Pitch,
    string Controls,
    Action<Scene> Build,
    Func<IBot>? CreateBot = null,
    string? StoreName = null,
    IReadOnlyList<Key>? Keys = null)
{
    /// <summary>The store file's name: each playable scene keeps its own progress under the same keys.</summary>
    public string Store => StoreName ?? Name;
}

/// <summary>An input policy that plays a scene through the input model only; it may look at the scene as a player looks at the screen.</summary>
public interface IBot : IInputSource
{
}
