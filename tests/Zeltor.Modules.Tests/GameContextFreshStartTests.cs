/*
 * Opens each registered scene twice in one process and compares the second start with a load that
 * no game has run in. PlayAndClose plays with fixed seeds and returns a hash of the final world,
 * the statics as they stood before the scene loaded, and a weak reference to the engine.
 * FreshLoadStatics gives the same listing from a separate load context. Equal listings, equal
 * hashes and a collected engine together show that the first game left nothing behind.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Zeltor.Platform;

namespace Zeltor.Modules.Tests;

/// <summary>
/// A module's code is loaded once per process, yet every open must start as a fresh process would: the statics of the
/// framework, the kit and the module as a new load has them, the same play giving the same world, and nothing of a
/// closed game kept alive.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class GameContextFreshStartTests
{
    private const int Frames = 600;

    [Theory]
    [MemberData(nameof(RegisteredScenes.Names), MemberType = typeof(RegisteredScenes))]
    public void EachOpenStartsLikeAFreshProcess(string assembly, string scene)
    {
        var (firstHash, _, firstEngine) = PlayAndClose(assembly, scene);
        // Only the second run's statics matter, because they are read after a whole game has been
        // played and closed.
        var (secondHash, statics, _) = PlayAndClose(assembly, scene);

        var fresh = FreshLoadStatics(assembly);
        // The union of the keys also catches a static that is listed on just one side.
        var differing = fresh.Keys.Union(statics.Keys)
            .Where(k => fresh.GetValueOrDefault(k) != statics.GetValueOrDefault(k))
            .Select(k => $"{k}: fresh {fresh.GetValueOrDefault(k) ?? "(absent)"}, reopened {statics.GetValueOrDefault(k) ?? "(absent)"}")
            .ToList();
        Assert.True(differing.Count == 0, $"{scene} reopened with statics unlike a fresh load:\n" + string.Join("\n", differing));
        Assert.Equal(firstHash, secondHash);
        // Objects with finalizers survive the collection that finds them dead, so several rounds
        // are needed before the engine can be expected to go.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(firstEngine.IsAlive, $"{scene}: the closed game's engine is still referenced");
    }

    [Fact]
    public void GamesShareTheFrameworkSoOnlyOneIsOpenAtATime()
    {
        var modules = RegisteredScenes.All.Select(e => e.AssemblyName).Distinct().Take(2).ToArray();
        var options = new GameContextOptions { Seed = 1, AssemblyDirectory = AppContext.BaseDirectory };
        using (GameContext.Open(modules[0], null, options))
        {
            var error = Assert.Throws<InvalidOperationException>(() => GameContext.Open(modules[1], null, options));
            Assert.Contains("close it before opening another", error.Message);
        }
        // The first game is disposed at the end of its using block, after which another module
        // must open and run a frame.
        using var next = GameContext.Open(modules[1], null, options);
        next.Frame(1f / 60f);
    }

    /// <summary>
    /// Kept out of line so that no local of this method, such as the context, lingers in the
    /// caller's frame and keeps the engine alive. For the same reason the engine is returned only
    /// as a weak reference and the statics as text.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (ulong Hash, SortedDictionary<string, string> Statics, WeakReference Engine) PlayAndClose(string assembly, string scene)
    {
        SortedDictionary<string, string>? statics = null;
        using var context = GameContext.Open(assembly, scene, new GameContextOptions
        {
            Seed = 1,
            AssemblyDirectory = AppContext.BaseDirectory,
            BeforeLoad = c =>
            {
                var module = c.Module.GetType().Assembly;
                // Turned into text at once, as the values will change during play.
                statics = Describe(GameStatics.Capture(module, AssemblyLoadContext.GetLoadContext(module)!).Types);
                // Seeded alike in both runs, so a difference in the hashes comes from leftover
                // state and not from the input.
                c.Engine.Input.Source = new MonkeyInput(1, c.Entry.Keys);
            },
        });
        for (int i = 0; i < Frames; i++) context.Frame(1f / 60f);
        // The hash is taken before the using declaration closes the game on return.
        return (StateHasher.Hash(context.Engine), statics!, new WeakReference(context.Engine));
    }

    /// <summary>The statics of the same assemblies in a load context of their own that nothing has run in.</summary>
    private static SortedDictionary<string, string> FreshLoadStatics(string assemblyName)
    {
        var context = new FreshContext();
        try
        {
            var module = context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName + ".dll"));
            var statics = GameStatics.Capture(module, context);
            var attribute = module.GetCustomAttribute<GameModuleAttribute>()!;
            // In an opened game the module object already exists when its statics are read, so one
            // is created here too, to let its constructors have the same effect. Describe reads
            // the values after that.
            Activator.CreateInstance(attribute.Entry);
            return Describe(statics.Types);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Each static as a comparable text: null, its value, a collection's type and count, or an object's type.</summary>
    private static SortedDictionary<string, string> Describe(IReadOnlyList<Type> types)
    {
        var shapes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in types)
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Constants cannot change, and the compiler's own data holder says nothing about a
                // game's state.
                if (f.IsLiteral || type.Name == "<PrivateImplementationDetails>") continue;
                // The order of the cases matters: null goes first because the later ones call
                // methods on the value. Collections match on type and count alone, and other
                // objects on type alone.
                shapes[type.FullName + "." + f.Name] = f.GetValue(null) switch
                {
                    null => "null",
                    string s => '"' + s + '"',
                    ICollection c => $"{c.GetType().Name}[{c.Count}]",
                    Delegate d => $"delegate with {d.GetInvocationList().Length} target(s)",
                    var v when v.GetType().IsValueType => v.ToString() ?? "",
                    var v => v.GetType().FullName ?? "",
                };
            }
        return shapes;
    }

    /// <summary>
    /// Collectible, so that the second copy of the assemblies can be unloaded after the comparison.
    /// </summary>
    private sealed class FreshContext() : AssemblyLoadContext("fresh", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            // Returning null leaves the name to the default context, so only game assemblies get a
            // copy with statics of their own and the platform's are shared.
            if (name.Name == null || !LoadedModule.IsGameAssembly(name.Name)) return null;
            var path = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
