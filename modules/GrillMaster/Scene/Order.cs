namespace Zeltor.GrillMaster;

/// <summary>One customer's order: the food, and how done both of its faces should be.</summary>
public readonly record struct Order(FoodKind Food, Doneness Doneness);
