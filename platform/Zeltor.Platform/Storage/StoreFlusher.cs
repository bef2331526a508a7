using System.Runtime.InteropServices;

namespace Zeltor.Platform;

/// <summary>Keeps the stores that have changes not on disk yet, and writes them when the program exits or is stopped by SIGTERM or SIGINT.</summary>
internal static class StoreFlusher
{
    private static readonly HashSet<KeyValueStore> Pending = new(ReferenceEqualityComparer.Instance);
    private static readonly Lock Gate = new();
    private static readonly List<PosixSignalRegistration> Signals = new();
    private static bool hooked;

    public static void Unsaved(KeyValueStore store)
    {
        lock (Gate)
        {
            Pending.Add(store);
            if (hooked) return;
            hooked = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();
            // The handler runs before the signal's usual end of the program, which then goes ahead.
            Signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => FlushAll()));
            Signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => FlushAll()));
        }
    }

    public static void Saved(KeyValueStore store)
    {
        lock (Gate)
            if (!store.HasUnsavedChanges) Pending.Remove(store);
    }

    public static void FlushAll()
    {
        KeyValueStore[] stores;
        lock (Gate) stores = [.. Pending];
        foreach (var s in stores) s.Flush();
    }
}
