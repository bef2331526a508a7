using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>What kind of food a piece is, and which customer's order it is meant for once the scene knows.</summary>
public sealed class FoodTag : Behaviour
{
    public FoodKind kind;
}
