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

    public readonly struct ByKey : IComparer<ColliderPair>
    {
        public int Compare(ColliderPair x, ColliderPair y) => x.Key.CompareTo(y.Key);
    }

    /// <summary>Sorts by key and drops repeats (a mesh touching through several triangles is one pair).</summary>
    public static void SortUnique(List<ColliderPair> pairs)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs);
        span.Sort(new ByKey());
        int w = 0;
        for (int r = 0; r < span.Length; r++)
        {
            if (w > 0 && span[w - 1].Key == span[r].Key) continue;
            span[w++] = span[r];
        }
        pairs.RemoveRange(w, pairs.Count - w);
    }
}
