using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// An authored grill shift: the customers in the order they come (what each wants, and how done), how many plates
/// the counter has, how much raw food waits on the board at once, how long a face takes to burn, how close to the
/// wanted doneness a face must be, and how long a customer waits. A level recipe names it as its start piece,
/// "Shift.&lt;file name&gt;".
/// </summary>
public sealed class ShiftLayout : IContentAsset
{
    public const int MaxPlates = 3;
    public const int MaxFoodAtOnce = 4;

    public float overcookedTime = 10f;

    /// <summary>How far from the wanted doneness a face may be, as a share of the overcooked time.</summary>
    public float band = 0.15f;

    /// <summary>Seconds a customer waits at the counter.</summary>
    public float patience = 60f;

    public int plates = 1;
    public int foodAtOnce = 2;

    /// <summary>Seconds between one customer leaving a plate and the next walking up to it.</summary>
    public float arrivalGap = 1f;

    public CustomerOrder[] customers = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        if (!(overcookedTime > 0f)) throw new ContentException(path, nameof(overcookedTime), $"must be more than 0 seconds, found {overcookedTime}");
        if (!(band > 0f && band < 0.5f)) throw new ContentException(path, nameof(band), $"must be more than 0 and less than 0.5, found {band}");
        if (!(patience > 0f)) throw new ContentException(path, nameof(patience), $"must be more than 0 seconds, found {patience}");
        if (plates < 1 || plates > MaxPlates) throw new ContentException(path, nameof(plates), $"must be 1 to {MaxPlates}, found {plates}");
        if (foodAtOnce < 1 || foodAtOnce > MaxFoodAtOnce) throw new ContentException(path, nameof(foodAtOnce), $"must be 1 to {MaxFoodAtOnce}, found {foodAtOnce}");
        if (!(arrivalGap >= 0f)) throw new ContentException(path, nameof(arrivalGap), $"must be 0 seconds or more, found {arrivalGap}");
        if (customers == null || customers.Length == 0) throw new ContentException(path, nameof(customers), "needs at least one customer");
        for (int i = 0; i < customers.Length; i++)
        {
            var c = customers[i] ?? throw new ContentException(path, $"customers[{i}]", "is empty");
            if (!Donenesses.TryParseFood(c.food, out _))
                throw new ContentException(path, $"customers[{i}].food", $"'{c.food}' is not one of steak, burger, sausage");
            if (!Donenesses.TryParse(c.doneness, out _))
                throw new ContentException(path, $"customers[{i}].doneness", $"'{c.doneness}' is not one of rare, medium, well");
        }
    }

    /// <summary>The orders in the order the customers come.</summary>
    public Order[] Orders()
    {
        var orders = new Order[customers.Length];
        for (int i = 0; i < orders.Length; i++)
        {
            Donenesses.TryParseFood(customers[i].food, out var food);
            Donenesses.TryParse(customers[i].doneness, out var doneness);
            orders[i] = new Order(food, doneness);
        }
        return orders;
    }
}

/// <summary>One customer of a shift as authored: "steak", "burger" or "sausage", done "rare", "medium" or "well".</summary>
public sealed class CustomerOrder
{
    public string food = "steak";
    public string doneness = "medium";
}
