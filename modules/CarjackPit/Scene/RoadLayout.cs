namespace Zeltor.Carjack;

/// <summary>The road's measures: four lanes on a straight road along +z.</summary>
internal static class RoadLayout
{
    public const int LaneCount = 4;
    public const float LaneWidth = 3.5f;
    public const float HalfWidth = LaneCount * LaneWidth / 2f;

    /// <summary>The centre of a lane, counted from the left.</summary>
    public static float LaneX(int lane) => (lane - (LaneCount - 1) / 2f) * LaneWidth;

    /// <summary>The lane whose centre is nearest to <paramref name="x"/>.</summary>
    public static int LaneOf(float x) => Math.Clamp((int)MathF.Round(x / LaneWidth + (LaneCount - 1) / 2f), 0, LaneCount - 1);
}
