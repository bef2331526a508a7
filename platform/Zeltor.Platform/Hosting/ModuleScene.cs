namespace Zeltor.Platform;

/// <summary>One playable scene of a module: title, pitch and controls for the hub, its builder, its bot, the store it keeps progress in, the keys it reads (for random testing) and the hub group its card is shown in.</summary>
public sealed record ModuleScene(
    string Name,
    string Title,
    string Pitch,
    string Controls,
    Action<Scene> Build,
    Func<IBot>? CreateBot = null,
    string? StoreName = null,
    IReadOnlyList<Key>? Keys = null,
    string Group = GameGroups.Action)
{
    /// <summary>The store file's name: each playable scene keeps its own progress under the same keys.</summary>
    public string Store => StoreName ?? Name;
}
