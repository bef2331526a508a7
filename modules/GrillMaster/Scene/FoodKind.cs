namespace Zeltor.GrillMaster;

/// <summary>What a piece of food is: each looks and sits on the grill its own way.</summary>
public enum FoodKind
{
    Steak,
    Burger,
    Sausage,
}
