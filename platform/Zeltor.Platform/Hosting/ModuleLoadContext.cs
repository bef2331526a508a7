using System.Reflection;
using System.Runtime.Loader;

namespace Zeltor.Platform;

/// <summary>
/// The load context holding the framework, the kit and one module, loaded once per process and kept: its code stays
/// precompiled and tiered across opens. Each open starts its process-wide state fresh through <see cref="GameStatics"/>.
/// </summary>
internal sealed class ModuleLoadContext : AssemblyLoadContext
{
    // Shared with the host: the contract types must be the same types on both sides.
    private static readonly HashSet<string> Shared = new(StringComparer.OrdinalIgnoreCase)
    {
        "Zeltor.Platform", "Zeltor.Platform.Desktop", "Jitter2", "Raylib-cs",
    };

    private static readonly Dictionary<string, ModuleLoadContext> Kept = new(StringComparer.Ordinal);
    private static readonly Lock KeptLock = new();

    private readonly string directory;
    private readonly GameStatics statics;
    private bool used;
    private bool gameOpen;

    private ModuleLoadContext(string assemblyName, string directory)
        : base($"game:{assemblyName}", isCollectible: false)
    {
        this.directory = directory;
        ModuleAssembly = LoadFromAssemblyPath(Path.Combine(directory, assemblyName + ".dll"));
        statics = GameStatics.Capture(ModuleAssembly, this);
    }

    public Assembly ModuleAssembly { get; }

    /// <summary>The process's context of a module, made on first use.</summary>
    public static ModuleLoadContext For(string assemblyName, string directory)
    {
        var key = Path.GetFullPath(directory) + "|" + assemblyName;
        lock (KeptLock)
        {
            if (!Kept.TryGetValue(key, out var context))
            {
                context = new ModuleLoadContext(assemblyName, directory);
                Kept.Add(key, context);
            }
            return context;
        }
    }

    /// <summary>
    /// Starts a game: every process-wide value of the context's game assemblies is as a fresh process has it. Only
    /// one game of a module is open at a time, since they would share those values.
    /// </summary>
    public void BeginGame()
    {
        if (gameOpen) throw new InvalidOperationException($"{Name} already has a game open; close it before opening another");
        if (used) statics.Reset();
        used = gameOpen = true;
    }

    /// <summary>Ends the game: its statics go back to a fresh process's at once, so nothing of the closed world stays reachable.</summary>
    public void EndGame()
    {
        statics.Reset();
        used = gameOpen = false;
    }

    /// <summary>Notes that game code ran outside a game (a module read for the hub), so the next game starts by resetting.</summary>
    public void Touch() => used = true;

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
