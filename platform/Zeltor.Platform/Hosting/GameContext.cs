using System.Reflection;

namespace Zeltor.Platform;

/// <summary>
/// One opened module: the module (loaded once for the process, its process-wide state started fresh on every open),
/// its own engine and store. Closing it destroys every scene, persistent objects included.
/// </summary>
public sealed class GameContext : IDisposable
{
    private readonly LoadedModule? loaded;

    private GameContext(IGameModule module, ModuleScene entry, Engine engine, LoadedModule? loaded)
    {
        Module = module;
        Entry = entry;
        Engine = engine;
        this.loaded = loaded;
    }

    public IGameModule Module { get; }

    public ModuleScene Entry { get; }

    public Engine Engine { get; }

    /// <summary>Opens a module's scene with its state fresh and loads it. <paramref name="sceneName"/> null picks the first scene.</summary>
    public static GameContext Open(string assemblyName, string? sceneName, GameContextOptions options)
    {
        var directory = options.AssemblyDirectory ?? AppContext.BaseDirectory;
        var loaded = options.Isolated ? LoadedModule.For(assemblyName, directory) : null;
        loaded?.BeginGame();
        Engine? engine = null;
        try
        {
            var module = CreateModule(loaded?.Assembly ?? Assembly.Load(assemblyName));
            var entry = sceneName == null
                ? module.Scenes[0]
                : module.Scenes.FirstOrDefault(s => s.Name == sceneName)
                  ?? throw new ArgumentException($"module {module.Name} has no scene '{sceneName}'");
            engine = new Engine(new EngineOptions
            {
                Seed = options.Seed,
                DataDir = options.DataDir,
                StoreName = entry.Store,
                ContentRoot = options.ContentRoot,
                ContentModule = module.Name,
                Headless = options.Headless,
            });
            if (module.Json is { } json) engine.Content.AddJsonContext(json);
            foreach (var s in module.Scenes) engine.Scenes.Register(s.Name, s.Build);
            var context = new GameContext(module, entry, engine, loaded);
            options.BeforeLoad?.Invoke(context);
            engine.Scenes.Load(entry.Name);
            return context;
        }
        catch
        {
            engine?.Dispose();
            loaded?.EndGame();
            throw;
        }
    }

    /// <summary>Reads a module's name and scenes (titles, pitches); its next open starts fresh all the same.</summary>
    public static IGameModule Describe(string assemblyName, string? directory = null)
    {
        var loaded = LoadedModule.For(assemblyName, directory ?? AppContext.BaseDirectory);
        loaded.Touch();
        var module = CreateModule(loaded.Assembly);
        // Plain records: what the hub shows, with no way into a game that has not been opened.
        var scenes = module.Scenes.Select(s => s with { Build = static _ => { }, CreateBot = s.CreateBot == null ? null : DescribedBot }).ToArray();
        return new ModuleDescription(module.Name, scenes);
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
        loaded?.EndGame();
    }

    private sealed record ModuleDescription(string Name, IReadOnlyList<ModuleScene> Scenes) : IGameModule;
}
