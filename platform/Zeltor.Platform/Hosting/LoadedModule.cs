using System.Reflection;
using System.Runtime.Loader;

namespace Zeltor.Platform;

/// <summary>
/// A module loaded once per process, with the framework, the kit and the engine, into the default load context, so
/// all of their code is precompiled together and tiered, and a second open finds it compiled. Each open starts the
/// process-wide state of the module, the framework and the kit fresh through <see cref="GameStatics"/>.
/// </summary>
internal sealed class LoadedModule
{
    // The host's own assemblies: their statics are the host's, never reset.
    private static readonly HashSet<string> Host = new(StringComparer.OrdinalIgnoreCase)
    {
        "Zeltor.Platform", "Zeltor.Platform.Desktop", "Jitter2", "Raylib-cs",
    };

    private static readonly Dictionary<string, LoadedModule> Kept = new(StringComparer.Ordinal);
    private static readonly Lock KeptLock = new();

    // The framework's and the kit's statics, one capture per assembly, taken before any game code ran in it.
    private static readonly Dictionary<string, GameStatics> SharedStatics = new(StringComparer.Ordinal);
    private static bool sharedUsed;
    private static LoadedModule? openGame;

    private readonly GameStatics statics;
    private bool used;

    private LoadedModule(string assemblyName, string directory)
    {
        Name = assemblyName;
        var path = Path.Combine(directory, assemblyName + ".dll");
        var context = AssemblyLoadContext.Default;
        // The program's own modules resolve by name, like the engine; a module from elsewhere loads from its file.
        Assembly = File.Exists(Path.Combine(AppContext.BaseDirectory, assemblyName + ".dll"))
            ? context.LoadFromAssemblyName(new AssemblyName(assemblyName))
            : context.LoadFromAssemblyPath(Path.GetFullPath(path));
        var assemblies = GameStatics.GameAssemblies(Assembly, context);
        var shared = assemblies.Where(a => IsSharedGameAssembly(a.GetName().Name!)).ToList();
        foreach (var assembly in shared)
            SharedStatics.TryAdd(assembly.GetName().Name!, GameStatics.Capture([assembly], shared));
        statics = GameStatics.Capture(assemblies.Except(shared).ToList(), assemblies);
    }

    public string Name { get; }

    public Assembly Assembly { get; }

    /// <summary>The process's loaded module, loaded on first use.</summary>
    public static LoadedModule For(string assemblyName, string directory)
    {
        lock (KeptLock)
        {
            if (!Kept.TryGetValue(assemblyName, out var module))
            {
                module = new LoadedModule(assemblyName, directory);
                Kept.Add(assemblyName, module);
            }
            return module;
        }
    }

    /// <summary>
    /// Starts a game: every process-wide value of the module, the framework and the kit is as a fresh process has it.
    /// One game is open in the process at a time, since games share the framework's and the kit's values.
    /// </summary>
    public void BeginGame()
    {
        lock (KeptLock)
        {
            if (openGame != null)
                throw new InvalidOperationException($"{openGame.Name} has a game open; close it before opening another");
            if (sharedUsed) ResetShared();
            if (used) statics.Reset();
            used = sharedUsed = true;
            openGame = this;
        }
    }

    /// <summary>Ends the game: its statics go back to a fresh process's at once, so nothing of the closed world stays reachable.</summary>
    public void EndGame()
    {
        lock (KeptLock)
        {
            statics.Reset();
            ResetShared();
            used = sharedUsed = false;
            if (openGame == this) openGame = null;
        }
    }

    /// <summary>Notes that game code ran outside a game (a module read for the hub), so the next game starts by resetting.</summary>
    public void Touch()
    {
        lock (KeptLock) used = sharedUsed = true;
    }

    private static void ResetShared()
    {
        foreach (var shared in SharedStatics.Values) shared.Reset();
    }

    /// <summary>Our own assemblies (the framework, the kit, the modules), whose statics start fresh with every game.</summary>
    public static bool IsGameAssembly(string name) =>
        (name.StartsWith("Zeltor.", StringComparison.Ordinal) || name == "ZeltorFramework") && !Host.Contains(name);

    /// <summary>The framework and the kit's libraries, used by every module: their statics are captured once per process.</summary>
    public static bool IsSharedGameAssembly(string name) =>
        name is "ZeltorFramework" or "Zeltor.Kit" || name.StartsWith("Zeltor.Kit.", StringComparison.Ordinal);
}
