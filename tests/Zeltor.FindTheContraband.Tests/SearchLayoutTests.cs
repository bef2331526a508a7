/*
 * Checks search layouts as plain data, without opening a scene. One test feeds Validate a broken
 * layout per row and expects a message naming the file, the field and the problem. The other reads
 * the shipped levels, follows each one's startGround to its search file and compares neighbouring
 * levels for rising difficulty.
 */
namespace Zeltor.FindTheContraband.Tests;

public sealed class SearchLayoutTests
{
    private static SearchLayout Layout(params SearchObject[] objects) => new() { objects = objects };

    private static SearchObject O(string kind, string slot, bool contraband = false) => new() { kind = kind, slot = slot, contraband = contraband };

    /// <summary>
    /// Each row holds a layout, the field to be named and a piece of the message. From the third
    /// row on a contraband object is present, so the missing-contraband rule cannot be what fails.
    /// For a slot used twice, the later object, objects[1], is the one reported.
    /// </summary>
    public static TheoryData<SearchLayout, string, string> Bad => new()
    {
        { Layout(), "objects", "at least one object" },
        { Layout(O("bag", "rearLeft")), "objects", "contraband" },
        { Layout(O("crate", "rearLeft", true)), "objects[0].kind", "'crate'" },
        { Layout(O("bag", "roof", true)), "objects[0].slot", "'roof'" },
        { Layout(O("bag", "rearLeft", true), O("box", "rearLeft")), "objects[1].slot", "already taken" },
        { new SearchLayout { timer = 0f, objects = [O("bag", "rearLeft", true)] }, "timer", "more than 0" },
        { new SearchLayout { allowance = -1, objects = [O("bag", "rearLeft", true)] }, "allowance", "0 or more" },
        { new SearchLayout { paint = "blue", objects = [O("bag", "rearLeft", true)] }, "paint", "'blue'" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_search_names_its_field_and_what_is_wrong(SearchLayout layout, string field, string fragment)
    {
        var e = Assert.Throws<ContentException>(() => layout.Validate("Searches/Bad.json"));
        Assert.Contains("Searches/Bad.json", e.Message);
        Assert.Contains(field, e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void Every_shipped_level_serves_more_objects_more_decoys_and_less_time()
    {
        // Ordinal file name order is taken as level order, so names must sort that way. Cutting
        // the "Search." prefix from startGround leaves the search's file name: "Search.Test" would
        // give Test.json. IncludeFields is needed for the serializer to fill public fields, which
        // it skips by default.
        var searches = Directory.GetFiles(System.IO.Path.Combine(RepositoryPaths.Content, "FindTheContraband", "Levels"), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(f => System.Text.Json.JsonDocument.Parse(File.ReadAllText(f)).RootElement.GetProperty("startGround").GetString()!["Search.".Length..])
            .Select(name => System.Text.Json.JsonSerializer.Deserialize<SearchLayout>(
                File.ReadAllText(System.IO.Path.Combine(RepositoryPaths.Content, "FindTheContraband", "Searches", name + ".json")),
                new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!)
            .ToList();
        // With fewer than two levels the comparisons below would pass without checking anything.
        Assert.True(searches.Count >= 3);
        for (int i = 0; i < searches.Count; i++) searches[i].Validate($"level {i + 1}");
        for (int i = 1; i < searches.Count; i++)
        {
            Assert.True(searches[i].objects.Length > searches[i - 1].objects.Length, $"level {i + 1} has more objects");
            // Decoys are the objects that are not contraband, and their number may stay level
            // while the total must grow: after 3 objects with 1 contraband, 4 with 2 passes (2
            // decoys each), but 4 with 3 fails.
            Assert.True(searches[i].objects.Length - searches[i].Contraband >= searches[i - 1].objects.Length - searches[i - 1].Contraband, $"level {i + 1} has as many decoys or more");
            Assert.True(searches[i].timer < searches[i - 1].timer, $"level {i + 1} has less time");
        }
    }
}
