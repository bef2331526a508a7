using System.Reflection;

namespace Zeltor.Platform;

/// <summary>
/// One opened module: its own load context (so the framework's and the module's process-wide state start fresh),
/// its own engine and store. Closing it destroys every scene, persistent objects included, and unloads the context.
/// </summary>
public sealed class GameContext : IDisposable
{
    private ModuleLoadContext? loadContext;

    private GameContext(IGameModule module, ModuleScene entry, Engine engine, ModuleLoadContext? loadContext)
    {
        Module = module;
        Entry = entry;
        Engine = engine;
        this.loadContext = loadContext;
    }

    public IGameModule Module { get; }

    public ModuleScene Entry { get; }

    public Engine Engine { get; }

    /// <summary>A weak handle on the unloaded context, so tests can prove it was collected.</summary>
    public WeakReference? UnloadHandle { get; private set; }

    /// <summary>Opens a module's scene in a fresh context and loads it. <paramref name="sceneName"/> null picks the first scene.</summary>
    public static GameContext Open(string assemblyName, string? sceneName, GameContextOptions options)
    {
        var directory = options.AssemblyDirectory ?? AppContext.BaseDirectory;
        ModuleLoadContext? alc = options.Isolated ? new ModuleLoadContext(assemblyName, directory) : null;
        try
        {
            var assembly = alc != null
                ? alc.LoadFromAssemblyPath(Path.Combine(directory, assemblyName + ".dll"))
                : Assembly.Load(assemblyName);
            var module = CreateModule(assembly);
            var entry = sceneName == null
                ? module.Scenes[0]
                : module.Scenes.FirstOrDefault(s => s.Name == sceneName)
                  ?? throw new ArgumentException($"module {module.Name} has no scene '{sceneName}'");
            var engine = new Engine(new EngineOptions
            {
                Seed = options.Seed,
                DataDir = options.DataDir,
                StoreName = entry.Store,
                ContentRoot = options.ContentRoot,
                ContentModule = module.Name,
                Headless = options.Headless,
            });
            foreach (var s in module.Scenes) engine.Scenes.Register(s.Name, s.Build);
            var context = new GameContext(module, entry, engine, alc);
            options.BeforeLoad?.Invoke(context);
            engine.Scenes.Load(entry.Name);
            return context;
        }
        catch
        {
            alc?.Unload();
            throw;
        }
    }

    /// <summary>Reads a module's name and scenes (titles, pitches) in a throw-away context.</summary>
    public static IGameModule Describe(string assemblyName, string? directory = null)
    {
        directory ??= AppContext.BaseDirectory;
        var alc = new ModuleLoadContext(assemblyName + ":describe", directory);
        try
        {
            var module = CreateModule(alc.LoadFromAssemblyPath(Path.Combine(directory, assemblyName + ".dll")));
            // Copy what the hub shows into plain records so nothing keeps the context alive.
            var scenes = module.Scenes.Select(s => s with { Build = static _ => { }, CreateBot = s.CreateBot == null ? null : DescribedBot }).ToArray();
            return new ModuleDescription(module.Name, scenes);
        }
        finally
        {
            alc.Unload();
        }
    }

    // A described scene only says whether it has a bot; the bot itself lives in the module's own context.
    private static IBot DescribedBot() => throw new InvalidOperationException("a described module cannot create its bot; open it first");

    private static IGameModule CreateModule(Assembly assembly)
    {
        var attr = assembly.GetCustomAttributes().FirstOrDefault(a => a.GetType().Name == nameof(GameModuleAttribute)) as GameModuleAttribute
                   ?? throw new InvalidOperationException($"{assembly.GetName().Name} has no [GameModule] attribute");
        return (IGameModule)(Activator.CreateInstance(attr.Entry)
                             ?? throw new InvalidOperationException($"cannot create {attr.Entry.Name}"));
    }

    /// <summary>Creates the entry's bot, if it has one.</summary>
    public IBot? CreateBot() => Entry.CreateBot?.Invoke();

    public void Frame(float dt) => Engine.Frame(dt);

    public void Dispose()
    {
        if (Engine.IsDisposed) return;
        Engine.Dispose();
        if (loadContext != null)
        {
            UnloadHandle = new WeakReference(loadContext);
            loadContext.Unload();
            loadContext = null;
        }
    }

    private sealed record ModuleDescription(string Name, IReadOnlyList<ModuleScene> Scenes) : IGameModule;
}
