using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Zeltor.Platform;

namespace Zeltor.Modules.Tests;

/// <summary>Going back to the hub must free the game: its load context unloads once nothing of it is referenced.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameContextUnloadTests
{
    [Fact]
    public void ClosingEachGameUnloadsItsContext()
    {
        var handles = new List<(string Scene, WeakReference Handle)>();
        foreach (var e in RegisteredScenes.All) handles.Add((e.SceneName, PlayAndClose(e.AssemblyName, e.SceneName)));

        // The JSON serializer keeps a process-wide cache of member accessors that holds the game's types; left
        // alone it drops them a second after their last use. Its hot-reload handler empties it on request, which
        // is what the hub's next game would get to in time.
        ClearSerializerCaches();
        for (int round = 0; round < 10 && handles.Exists(h => h.Handle.IsAlive); round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        foreach (var (scene, handle) in handles)
            Assert.False(handle.IsAlive, $"{scene}: the game's load context is still referenced after closing");
    }

    private static void ClearSerializerCaches()
    {
        var handlers = typeof(JsonSerializer).Assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>().ToList();
        Assert.NotEmpty(handlers);
        foreach (var handler in handlers)
        {
            var clear = handler.HandlerType.GetMethod("ClearCache", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            Assert.NotNull(clear);
            clear.Invoke(null, [null]);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndClose(string assembly, string scene)
    {
        using var context = GameContext.Open(assembly, scene, new GameContextOptions
        {
            Seed = 1,
            AssemblyDirectory = AppContext.BaseDirectory,
            BeforeLoad = c => c.Engine.Input.Source = new MonkeyInput(1, c.Entry.Keys),
        });
        for (int i = 0; i < 600; i++) context.Frame(1f / 60f);
        context.Dispose();
        return context.UnloadHandle!;
    }
}
