namespace Zeltor.Platform;

/// <summary>Which pairs of layers collide (all of them, at first); symmetric.</summary>
internal sealed class CollisionMatrix
{
    private readonly int[] rows = new int[32];

    public CollisionMatrix()
    {
        Array.Fill(rows, -1);
    }

    public bool Collides(int a, int b) => (rows[a] & (1 << b)) != 0;

    /// <summary>The mask of layers that collide with <paramref name="layer"/>.</summary>
    public int MaskFor(int layer) => rows[layer];

    public void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            rows[a] |= 1 << b;
            rows[b] |= 1 << a;
        }
        else
        {
            rows[a] &= ~(1 << b);
            rows[b] &= ~(1 << a);
        }
    }
}
