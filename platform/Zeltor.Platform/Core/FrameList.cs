namespace Zeltor.Platform;

/// <summary>Behaviours that receive one per-frame callback, kept in creation order; additions join at the next frame start.</summary>
internal sealed class FrameList
{
    private List<Behaviour> items = new();
    private List<Behaviour> spare = new();
    private readonly List<Behaviour> pending = new();

    public FrameList(int bit) => Bit = bit;

    public int Bit { get; }

    public List<Behaviour> Items => items;

    public void Add(Behaviour b)
    {
        if ((b.ListMask & Bit) != 0) return;
        b.ListMask |= Bit;
        pending.Add(b);
    }

    /// <summary>Drops behaviours that are no longer live and merges the pending ones in creation order.</summary>
    /// <param name="mayHaveDead">False when no behaviour was disabled or destroyed since the last call, which skips the scan.</param>
    public void Prepare(bool mayHaveDead)
    {
        if (!mayHaveDead && pending.Count == 0) return;

        // Pending entries are nearly always already in order; insertion sort is allocation-free.
        for (int i = 1; i < pending.Count; i++)
        {
            var x = pending[i];
            int j = i - 1;
            while (j >= 0 && pending[j].Sequence > x.Sequence)
            {
                pending[j + 1] = pending[j];
                j--;
            }
            pending[j + 1] = x;
        }

        spare.Clear();
        int a = 0, p = 0;
        while (a < items.Count || p < pending.Count)
        {
            Behaviour next;
            if (p >= pending.Count || (a < items.Count && items[a].Sequence < pending[p].Sequence)) next = items[a++];
            else next = pending[p++];
            if (!next.Live || next.IsDestroyed)
            {
                next.ListMask &= ~Bit;
                continue;
            }
            spare.Add(next);
        }
        pending.Clear();
        (items, spare) = (spare, items);
        spare.Clear();
    }

    public void Clear()
    {
        foreach (var b in items) b.ListMask &= ~Bit;
        foreach (var b in pending) b.ListMask &= ~Bit;
        items.Clear();
        pending.Clear();
    }
}
