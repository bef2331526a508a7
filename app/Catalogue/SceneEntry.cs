using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>One playable scene as the hub and the command line know it: its module's assembly and name, and its description.</summary>
public sealed record SceneEntry(string AssemblyName, string ModuleName, ModuleScene Scene)
{
    public string SceneName => Scene.Name;

    public string Title => Scene.Title;
}
