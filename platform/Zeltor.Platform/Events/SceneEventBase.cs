namespace Zeltor.Platform;

/// <summary>The handler list shared by scene events. Changes replace the array, so a handler that edits the list mid-call affects only later calls.</summary>
public abstract class SceneEventBase
{
    private protected readonly record struct Entry(EngineObject? Target, object? Call, Delegate? Runtime);

    private Entry[] entries = [];

    private protected Entry[] Entries => entries;

    /// <summary>Number of persistent (scene-wired) listeners.</summary>
    public int PersistentListenerCount
    {
        get
        {
            int n = 0;
            foreach (var e in entries)
                if (e.Runtime == null) n++;
            return n;
        }
    }

    public int ListenerCount => entries.Length;

    /// <summary>The target of the i-th persistent listener (for tests and tools).</summary>
    public EngineObject? GetPersistentTarget(int index)
    {
        int n = 0;
        foreach (var e in entries)
            if (e.Runtime == null && n++ == index) return e.Target;
        return null;
    }

    /// <summary>Removes the run-time listeners; persistent ones stay.</summary>
    public void RemoveAllListeners() => entries = Array.FindAll(entries, static e => e.Runtime == null);

    private protected void Add(Entry e)
    {
        var next = new Entry[entries.Length + 1];
        entries.CopyTo(next, 0);
        next[^1] = e;
        entries = next;
    }

    private protected void RemoveRuntime(Delegate handler)
    {
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Runtime is { } d && d.Equals(handler))
            {
                var next = new Entry[entries.Length - 1];
                Array.Copy(entries, 0, next, 0, i);
                Array.Copy(entries, i + 1, next, i, entries.Length - i - 1);
                entries = next;
                return;
            }
        }
    }

    /// <summary>Copies the persistent listeners into <paramref name="target"/>, remapping targets inside the copied hierarchy.</summary>
    internal void CopyPersistentInto(SceneEventBase target, CopyMap map)
    {
        var kept = new List<Entry>();
        foreach (var e in entries)
            if (e.Runtime == null) kept.Add(e with { Target = map.Remap(e.Target) });
        target.entries = kept.ToArray();
    }
}
