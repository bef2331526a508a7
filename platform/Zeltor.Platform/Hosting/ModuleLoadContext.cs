using System.Reflection;
using System.Runtime.Loader;

namespace Zeltor.Platform;

/// <summary>
/// The load context holding one module, loaded once per process and kept: its code stays precompiled and tiered
/// across opens. The framework and the kit live once in the default context, shared by every module, so their
/// precompiled code is used. Each open starts the process-wide state of the module, the framework and the kit fresh
/// through <see cref="GameStatics"/>.
/// </summary>
internal sealed class ModuleLoadContext : AssemblyLoadContext
{
    // Shared with the host: the contract types must be the same types on both sides. Their statics are the host's.
    private static readonly HashSet<string> Host = new(StringComparer.OrdinalIgnoreCase)
    {
        "Zeltor.Platform", "Zeltor.Platform.Desktop", "Jitter2", "Raylib-cs",
    };

    private static readonly Dictionary<string, ModuleLoadContext> Kept = new(StringComparer.Ordinal);
    private static readonly Lock KeptLock = new();

    // The framework's and the kit's statics, one capture per assembly, taken before any game code ran in it.
    private static readonly Dictionary<string, GameStatics> SharedStatics = new(StringComparer.Ordinal);
    private static bool sharedUsed;
    private static ModuleLoadContext? openGame;

    private readonly string directory;
    private readonly GameStatics statics;
    private bool used;

    private ModuleLoadContext(string assemblyName, string directory)
        : base($"game:{assemblyName}", isCollectible: false)
    {
        this.directory = directory;
        ModuleAssembly = LoadFromAssemblyPath(Path.Combine(directory, assemblyName + ".dll"));
        var assemblies = GameStatics.GameAssemblies(ModuleAssembly, this);
        foreach (var assembly in assemblies)
        {
            var name = assembly.GetName().Name!;
            if (IsSharedGameAssembly(name) && !SharedStatics.ContainsKey(name))
                SharedStatics.Add(name, GameStatics.Capture([assembly], assemblies.Where(a => IsSharedGameAssembly(a.GetName().Name!)).ToList()));
        }
        statics = GameStatics.Capture(assemblies.Where(a => !IsSharedGameAssembly(a.GetName().Name!)).ToList(), assemblies);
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

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var name = assemblyName.Name;
        if (name == null || !IsGameAssembly(name) || IsSharedGameAssembly(name)) return null;
        var path = Path.Combine(directory, name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    /// <summary>Our own assemblies (the framework, the kit, the modules), whose statics start fresh with every game.</summary>
    public static bool IsGameAssembly(string name) =>
        (name.StartsWith("Zeltor.", StringComparison.Ordinal) || name == "ZeltorFramework") && !Host.Contains(name);

    /// <summary>The framework and the kit's libraries: loaded once in the default context and used by every module.</summary>
    public static bool IsSharedGameAssembly(string name) =>
        name is "ZeltorFramework" or "Zeltor.Kit" || name.StartsWith("Zeltor.Kit.", StringComparison.Ordinal);
}
