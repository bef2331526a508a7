namespace Zeltor.Platform;

/// <summary>Behaviours kept in creation order for an engine system; additions and removals during a run take effect at the next run.</summary>
internal sealed class OrderedBehaviourSet<T> where T : Behaviour
{
    private readonly List<T> items = new();
    private readonly List<T> added = new();
    private readonly HashSet<T> members = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<T> isGone;
    private bool removed;

    // Made once: a method group passed as a predicate is a new delegate on every call.
    public OrderedBehaviourSet() => isGone = IsGone;

    public int Count => members.Count;

    public void Add(T item)
    {
        if (members.Add(item)) added.Add(item);
    }

    public void Remove(T item)
    {
        if (members.Remove(item)) removed = true;
    }

    /// <summary>Applies pending changes and returns the members in creation order.</summary>
    public List<T> Prepare()
    {
        if (removed)
        {
            items.RemoveAll(isGone);
            added.RemoveAll(isGone);
            removed = false;
        }
        if (added.Count > 0)
        {
            foreach (var a in added)
            {
                if (items.Contains(a)) continue;
                int at = items.Count;
                while (at > 0 && items[at - 1].Sequence > a.Sequence) at--;
                items.Insert(at, a);
            }
            added.Clear();
        }
        return items;
    }

    private bool IsGone(T item) => !members.Contains(item);
}
