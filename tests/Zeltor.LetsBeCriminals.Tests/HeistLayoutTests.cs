/*
 * Checks heist layouts from two sides: hand-built broken ones must make Validate throw with the
 * source, the field and the fault in the message, while the heists behind the shipped levels must
 * validate and get harder in order. The broken layouts are theory rows built by two small helpers,
 * so a row spells out little beyond the fault it tests. The shipped ones are found through the
 * level files, each of which names its heist.
 */
namespace Zeltor.LetsBeCriminals.Tests;

public sealed class HeistLayoutTests
{
    /// <summary>
    /// Path points lie at (0, 0), (0, 1) and so on; in these rows only their number matters.
    /// </summary>
    private static HeistPerson P(string role, string door = "", string pathType = "Linear", int points = 0) =>
        new() { role = role, door = door, pathType = pathType, path = Enumerable.Range(0, points).Select(i => new[] { 0f, i }).ToArray() };

    private static HeistLayout L(params HeistPerson[] people) => new() { route = [[0f, 50f]], people = people };

    /// <summary>
    /// Each row holds a layout, the field to be named and a piece of the explanation. Indexes count
    /// from zero, so a second person on a taken door is people[1]; a CubicBezier path with 2 points
    /// fails because 2 is no multiple of three.
    /// </summary>
    public static TheoryData<HeistLayout, string, string> Bad => new()
    {
        { L(), "people", "the boss" },
        { L(P("crook", "driver")), "people", "exactly one 'boss'" },
        { L(P("boss", "driver"), P("boss", "passenger")), "people", "found 2" },
        { L(P("boss", "roof")), "people[0].door", "'roof'" },
        { L(P("boss", "driver"), P("crook", "driver")), "people[1].door", "already taken" },
        { L(P("boss", "driver"), P("thief")), "people[1].role", "'thief'" },
        { L(P("boss", "driver", "Spiral")), "people[0].pathType", "'Spiral'" },
        { L(P("boss", "driver", "CubicBezier", 2)), "people[0].path", "in threes" },
        { new HeistLayout { route = [], people = [P("boss", "driver")] }, "route", "at least one point" },
        { new HeistLayout { route = [[0f]], people = [P("boss", "driver")] }, "route[0]", "[x, z]" },
        { new HeistLayout { route = [[0f, 50f]], amountOfPassengers = 2, people = [P("boss", "driver")] }, "amountOfPassengers", "between 1 and the 1" },
        { new HeistLayout { route = [[0f, 50f]], timeToDrive = 0f, people = [P("boss", "driver")] }, "timeToDrive", "more than 0" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_heist_names_its_field_and_what_is_wrong(HeistLayout layout, string field, string fragment)
    {
        var e = Assert.Throws<ContentException>(() => layout.Validate("Heists/Bad.json"));
        Assert.Contains("Heists/Bad.json", e.Message);
        Assert.Contains(field, e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void Every_shipped_level_has_more_criminals_more_people_and_less_time_to_wait()
    {
        var dir = System.IO.Path.Combine(RepositoryPaths.Content, "LetsBeCriminals");
        // Ordinal file order decides which level counts as the next, so numbers in file names need
        // equal width: "10" would sort before "2". The slice drops the six characters of "Heist.",
        // turning "Heist.Test" into "Test".
        var heists = Directory.GetFiles(System.IO.Path.Combine(dir, "Levels"), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(f => System.Text.Json.JsonDocument.Parse(File.ReadAllText(f)).RootElement.GetProperty("startGround").GetString()!["Heist.".Length..])
            .Select(name => System.Text.Json.JsonSerializer.Deserialize<HeistLayout>(
                File.ReadAllText(System.IO.Path.Combine(dir, "Heists", name + ".json")), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!)
            .ToList();
        Assert.True(heists.Count >= 3);
        for (int i = 0; i < heists.Count; i++) heists[i].Validate($"level {i + 1}");
        // The comparisons are strict, so two neighbouring levels with equal values fail.
        for (int i = 1; i < heists.Count; i++)
        {
            Assert.True(heists[i].Criminals > heists[i - 1].Criminals, $"level {i + 1} has more criminals");
            Assert.True(heists[i].people.Length > heists[i - 1].people.Length, $"level {i + 1} has more people");
            Assert.True(heists[i].delayToRun < heists[i - 1].delayToRun, $"level {i + 1} waits less before the getaway");
        }
    }
}
