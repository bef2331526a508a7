namespace Zeltor.Kit;

/// <summary>A straight road's lanes along +z, centred on x = 0: how many, how wide, and where each lane runs.</summary>
public readonly record struct LaneLayout(int Count, float Width)
{
    public float HalfWidth => Count * Width / 2f;

    /// <summary>The centre of a lane, counted from the left.</summary>
    public float LaneX(int lane) => (lane - (Count - 1) / 2f) * Width;

    /// <summary>The lane whose centre is nearest to <paramref name="x"/>.</summary>
    public int LaneOf(float x) => Math.Clamp((int)MathF.Round(x / Width + (Count - 1) / 2f), 0, Count - 1);
}
