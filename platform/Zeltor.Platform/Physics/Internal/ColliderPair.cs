using Jitter2.Dynamics;

namespace Zeltor.Platform;

/// <summary>Two colliders touching or overlapping in one step, keyed by their ids so lists of pairs sort the same way in every run.</summary>
internal struct ColliderPair
{
    public long Key;
    public Collider A;
    public Collider B;

    /// <summary>For contacts: the library's record of the touch, valid only during the step it was read in.</summary>
    public Arbiter? Arbiter;

    public ColliderPair(Collider a, Collider b, Arbiter? arbiter)
    {
        A = a;
        B = b;
        Arbiter = arbiter;
        Key = KeyOf(a, b);
    }

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    [ThreadStatic] private static long[]? keys;
    [ThreadStatic] private static int[]? order;
    [ThreadStatic] private static ColliderPair[]? sorted;

    /// <summary>Pairs the sort buffers hold before they first grow: more than a busy scene's overlaps and contacts.</summary>
    private const int PreparedPairs = 1024;

    /// <summary>
    /// Sizes this thread's sort buffers and runs the key sort once, while a world is made: done at the first step with
    /// more pairs than the buffers held, it allocated and compiled in a frame of play.
    /// </summary>
    public static void Prepare()
    {
        if (keys != null && keys.Length >= PreparedPairs) return;
        keys = new long[PreparedPairs];
        order = new int[PreparedPairs];
        sorted = new ColliderPair[PreparedPairs];
        keys[0] = 1;
        keys.AsSpan(0, 2).Sort(order.AsSpan(0, 2));
        keys[0] = 0;
    }

    /// <summary>Sorts by key and drops repeats (a mesh touching through several triangles is one pair); allocates only to grow its buffers.</summary>
    public static void SortUnique(List<ColliderPair> pairs)
    {
        int n = pairs.Count;
        if (keys == null || keys.Length < n)
        {
            int size = Math.Max(64, n * 2);
            keys = new long[size];
            order = new int[size];
            sorted = new ColliderPair[size];
        }
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs);
        for (int i = 0; i < n; i++)
        {
            keys[i] = span[i].Key;
            order![i] = i;
        }
        // Sorting plain keys with their indices is much cheaper than sorting the pairs through a comparer.
        keys.AsSpan(0, n).Sort(order.AsSpan(0, n));
        int w = 0;
        for (int i = 0; i < n; i++)
        {
            if (w > 0 && sorted![w - 1].Key == keys[i]) continue;
            sorted![w++] = span[order![i]];
        }
        pairs.Clear();
        for (int i = 0; i < w; i++) pairs.Add(sorted![i]);
        Array.Clear(sorted!, 0, w);
    }
}
