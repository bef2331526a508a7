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

        // The JSON serializer keeps a process-wide cache of member accessors. It drops a type's entries about a
        // second after their last use, but only when it adds a new entry; opening the next game does that in the
        // hub, and here reading a type it has not seen yet does.
        for (int attempt = 0; attempt < ProbeReads.Length && handles.Exists(h => h.Handle.IsAlive); attempt++)
        {
            Thread.Sleep(1100);
            ProbeReads[attempt]();
            for (int i = 0; i < 5; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }
        foreach (var (scene, handle) in handles)
            Assert.False(handle.IsAlive, $"{scene}: the game's load context is still referenced after closing");
    }

    private sealed class Probe<T>
    {
        public T? Value { get; set; }
    }

    private static readonly Action[] ProbeReads =
    [
        () => JsonSerializer.Deserialize<Probe<int>>("{}"),
        () => JsonSerializer.Deserialize<Probe<long>>("{}"),
        () => JsonSerializer.Deserialize<Probe<short>>("{}"),
        () => JsonSerializer.Deserialize<Probe<byte>>("{}"),
        () => JsonSerializer.Deserialize<Probe<float>>("{}"),
        () => JsonSerializer.Deserialize<Probe<double>>("{}"),
        () => JsonSerializer.Deserialize<Probe<decimal>>("{}"),
        () => JsonSerializer.Deserialize<Probe<bool>>("{}"),
        () => JsonSerializer.Deserialize<Probe<char>>("{}"),
        () => JsonSerializer.Deserialize<Probe<string>>("{}"),
        () => JsonSerializer.Deserialize<Probe<uint>>("{}"),
        () => JsonSerializer.Deserialize<Probe<ulong>>("{}"),
    ];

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
