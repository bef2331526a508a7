using Zeltor.Kit;

namespace Zeltor.Carjack;

/// <summary>The road's measures: four lanes on a straight road along +z.</summary>
internal static class RoadLayout
{
    public static readonly LaneLayout Lanes = new(4, 3.5f);
}
