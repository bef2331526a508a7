namespace Zeltor.Platform;

/// <summary>Originals to copies for one instantiation; references inside the copied hierarchy are remapped through it.</summary>
internal sealed class CopyMap
{
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    public void Add(EngineObject original, EngineObject copy) => map[original] = copy;

    public T? Get<T>(T original) where T : EngineObject => map.TryGetValue(original, out var c) ? (T)c : null;

    /// <summary>The copy of a reference inside the hierarchy, or the reference itself when it points outside.</summary>
    public T? Remap<T>(T? original) where T : EngineObject =>
        original != null && map.TryGetValue(original, out var c) ? (T)c : original;

    public T[]? CopyArray<T>(T[]? source)
    {
        if (source == null) return null;
        var copy = new T[source.Length];
        for (int i = 0; i < source.Length; i++) copy[i] = RemapAny(source[i]);
        return copy;
    }

    public List<T>? CopyList<T>(List<T>? source)
    {
        if (source == null) return null;
        var copy = new List<T>(source.Count);
        foreach (var item in source) copy.Add(RemapAny(item));
        return copy;
    }

    /// <summary>Refills an existing (read-only field) list with the remapped items of the source.</summary>
    public void FillList<T>(List<T>? source, List<T>? target)
    {
        if (source == null || target == null || ReferenceEquals(source, target)) return;
        target.Clear();
        foreach (var item in source) target.Add(RemapAny(item));
    }

    /// <summary>Copies an event's persistent listeners; into the target's own instance when it has one.</summary>
    public TEvent? CopyEvent<TEvent>(TEvent? source, TEvent? target) where TEvent : SceneEventBase, new()
    {
        if (source == null) return target;
        target ??= new TEvent();
        source.CopyPersistentInto(target, this);
        return target;
    }

    public void CopyEventInto(SceneEventBase? source, SceneEventBase? target)
    {
        if (source == null || target == null) return;
        source.CopyPersistentInto(target, this);
    }

    private T RemapAny<T>(T item) => item is EngineObject e && map.TryGetValue(e, out var c) ? (T)(object)c : item;
}
