/*
 * Checks the rules for shift files from both ends. Layouts broken in one field must make Validate
 * throw a ContentException that names the file, the field and the fault, while the shipped shifts
 * must pass and get harder from one to the next. No scene is opened.
 */
namespace Zeltor.GrillMaster.Tests;

public sealed class ShiftLayoutTests
{
    /// <summary>
    /// Starts from a layout with one default order and applies a single change, so an error can be
    /// traced to that change.
    /// </summary>
    private static ShiftLayout With(Action<ShiftLayout> change)
    {
        var layout = new ShiftLayout { customers = [new CustomerOrder()] };
        change(layout);
        return layout;
    }

    /// <summary>
    /// Each row holds a broken layout, the field path expected in the message and a piece of the
    /// reason. Several values sit right at a limit: a band of 0.5 fails because it must be less, 4
    /// plates is one too many and 0 food one too few.
    /// </summary>
    public static TheoryData<ShiftLayout, string, string> Bad => new()
    {
        { With(s => s.customers = []), "customers", "at least one" },
        { With(s => s.customers = [new CustomerOrder { food = "tofu" }]), "customers[0].food", "'tofu'" },
        { With(s => s.customers = [new CustomerOrder { doneness = "blue" }]), "customers[0].doneness", "'blue'" },
        { With(s => s.overcookedTime = 0f), "overcookedTime", "more than 0" },
        { With(s => s.band = 0.5f), "band", "less than 0.5" },
        { With(s => s.plates = 4), "plates", "1 to 3" },
        { With(s => s.foodAtOnce = 0), "foodAtOnce", "1 to 4" },
        { With(s => s.patience = -1f), "patience", "more than 0" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_shift_names_its_file_the_field_and_what_is_wrong(ShiftLayout layout, string field, string what)
    {
        var e = Assert.Throws<ContentException>(() => layout.Validate("Shifts/Bad.json"));
        Assert.Contains("Shifts/Bad.json", e.Message);
        Assert.Contains(field, e.Message);
        Assert.Contains(what, e.Message);
    }

    [Fact]
    public void The_shipped_levels_grow_in_customers_food_at_once_and_tightness()
    {
        // The order of the names matters, as each shift is compared with the one before it.
        // IncludeFields is needed because the serializer skips public fields by default.
        var shifts = new[] { "Lunch", "GardenParty", "BlockParty" }
            .Select(n => System.Text.Json.JsonSerializer.Deserialize<ShiftLayout>(
                File.ReadAllText(Path.Combine(RepositoryPaths.Content, "GrillMaster", "Shifts", n + ".json")),
                new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!)
            .ToArray();
        foreach (var s in shifts) s.Validate("shipped");
        for (int i = 1; i < shifts.Length; i++)
        {
            Assert.True(shifts[i].customers.Length > shifts[i - 1].customers.Length);
            Assert.True(shifts[i].foodAtOnce > shifts[i - 1].foodAtOnce);
            // A smaller band leaves less room around the wanted doneness, so this value must fall
            // while the other two rise.
            Assert.True(shifts[i].band < shifts[i - 1].band);
        }
    }
}
