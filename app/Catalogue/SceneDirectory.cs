using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>Every playable scene of the modules next to the program, read once; finds a scene by module or scene name.</summary>
public sealed class SceneDirectory
{
    private SceneDirectory(IReadOnlyList<SceneEntry> entries) => Entries = entries;

    public IReadOnlyList<SceneEntry> Entries { get; }

    /// <summary>Describes each module found next to the program; a module that fails to describe itself is left out with a warning.</summary>
    public static SceneDirectory Discover(string? directory = null)
    {
        var entries = new List<SceneEntry>();
        foreach (var assembly in ModuleCatalogue.Discover(directory))
        {
            try
            {
                var module = GameContext.Describe(assembly, directory);
                foreach (var scene in module.Scenes) entries.Add(new SceneEntry(assembly, module.Name, scene));
            }
            catch (Exception ex)
            {
                Log.Warning($"module {assembly} could not be read and is left out: {ex.Message}");
            }
        }
        return new SceneDirectory(entries);
    }

    /// <summary>A module name picks its first scene; a scene name picks that scene. Case is ignored; exact matches win.</summary>
    public SceneEntry? Find(string name)
    {
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            foreach (var e in Entries)
                if (string.Equals(e.ModuleName, name, comparison) || string.Equals(e.AssemblyName, name, comparison))
                    return e;
            foreach (var e in Entries)
                if (string.Equals(e.SceneName, name, comparison))
                    return e;
        }
        return null;
    }

    /// <summary>Finds a scene or raises the usage error the command line reports.</summary>
    public SceneEntry Require(string name) =>
        Find(name) ?? throw new UsageException(Entries.Count == 0
            ? $"unknown module '{name}': no modules are installed"
            : $"unknown module '{name}' (known: {string.Join(", ", Names())})");

    private IEnumerable<string> Names()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in Entries)
            if (seen.Add(e.ModuleName)) yield return e.ModuleName;
    }
}
