namespace Zeltor.GrillMaster;

/// <summary>How done a customer wants the food: a share of the overcooked time both faces should reach.</summary>
public enum Doneness
{
    Rare,
    Medium,
    WellDone,
}

/// <summary>The shares and words of each doneness.</summary>
public static class Donenesses
{
    /// <summary>The share of the overcooked time a doneness aims at.</summary>
    public static float Centre(Doneness d) => d switch
    {
        Doneness.Rare => 0.35f,
        Doneness.Medium => 0.55f,
        _ => 0.75f,
    };

    /// <summary>The word on the order bubble.</summary>
    public static string Word(Doneness d) => d switch
    {
        Doneness.Rare => "RARE",
        Doneness.Medium => "MEDIUM",
        _ => "WELL DONE",
    };

    /// <summary>The name in the content files ("rare", "medium", "well").</summary>
    public static bool TryParse(string? name, out Doneness d)
    {
        switch (name)
        {
            case "rare":
                d = Doneness.Rare;
                return true;
            case "medium":
                d = Doneness.Medium;
                return true;
            case "well":
                d = Doneness.WellDone;
                return true;
            default:
                d = Doneness.Medium;
                return false;
        }
    }

    public static bool TryParseFood(string? name, out FoodKind kind)
    {
        switch (name)
        {
            case "steak":
                kind = FoodKind.Steak;
                return true;
            case "burger":
                kind = FoodKind.Burger;
                return true;
            case "sausage":
                kind = FoodKind.Sausage;
                return true;
            default:
                kind = FoodKind.Steak;
                return false;
        }
    }
}
