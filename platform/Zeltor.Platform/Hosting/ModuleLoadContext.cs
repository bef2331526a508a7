using System.Reflection;
using System.Runtime.Loader;

namespace Zeltor.Platform;

/// <summary>A collectible load context holding the framework, the kit and one module, so their process-wide state starts fresh in each game context.</summary>
internal sealed class ModuleLoadContext : AssemblyLoadContext
{
    // Shared with the host: the contract types must be the same types on both sides.
    private static readonly HashSet<string> Shared = new(StringComparer.OrdinalIgnoreCase)
    {
        "Zeltor.Platform", "Zeltor.Platform.Desktop", "Jitter2", "Raylib-cs",
    };

    private readonly string directory;

    public ModuleLoadContext(string name, string directory)
        : base($"game:{name}", isCollectible: true)
    {
        this.directory = directory;
    }

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var name = assemblyName.Name;
        if (name == null || Shared.Contains(name)) return null;
        var path = Path.Combine(directory, name + ".dll");
        return File.Exists(path) && IsGameAssembly(name) ? LoadFromAssemblyPath(path) : null;
    }

    /// <summary>Our own assemblies are isolated; system and third-party ones come from the default context.</summary>
    public static bool IsGameAssembly(string name) =>
        (name.StartsWith("Zeltor.", StringComparison.Ordinal) || name == "ZeltorFramework") && !Shared.Contains(name);
}
