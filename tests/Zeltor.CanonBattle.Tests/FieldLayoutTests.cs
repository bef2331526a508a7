/*
 * Checks the rules for battlefield files and the difficulty curve of the shipped ones. The first
 * test feeds Validate hand-built layouts and reads the exception's message; the second loads the
 * shipped files straight from the content folder, so no scene is opened.
 */
namespace Zeltor.CanonBattle.Tests;

public sealed class FieldLayoutTests
{
    private static FieldLayout Layout(int ammo, params TowerSpec[] towers) => new() { ammo = ammo, towers = towers };

    private static TowerSpec T(float x, float z, int floors = 3) => new() { x = x, z = z, floors = floors };

    /// <summary>
    /// Each row holds a layout, the field path the message must name and a piece of the reason. In
    /// the last row the towers stand about 0.71 apart (0.5 on both axes), well inside the 1.6
    /// limit, and the later tower is the one named.
    /// </summary>
    public static TheoryData<FieldLayout, string, string> Bad => new()
    {
        { Layout(0, T(0f, 10f)), "ammo", "0" },
        { Layout(8), "towers", "at least one tower" },
        { Layout(8, T(6f, 10f)), "towers[0].x", "within the cannon's reach" },
        { Layout(8, T(0f, 3f)), "towers[0].z", "found 3" },
        { Layout(8, T(0f, 10f, 1)), "towers[0].floors", "1" },
        { Layout(8, T(0f, 10f), T(0.5f, 10.5f)), "towers[1]", "within 1.6 of towers[0]" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_field_names_its_file_the_field_and_what_is_wrong(FieldLayout layout, string field, string fragment)
    {
        var e = Assert.Throws<ContentException>(() => layout.Validate("Fields/Bad.json"));
        Assert.Contains("Fields/Bad.json", e.Message);
        Assert.Contains(field, e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void Every_shipped_level_has_more_towers_or_taller_or_heavier_ones()
    {
        var root = System.IO.Path.Combine(RepositoryPaths.Content, "CanonBattle");
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip };
        // Level order is the ordinal order of the file names, in which "10" sorts before "2". Each
        // level's startGround, less its "Field." prefix, names the layout file to load.
        var fields = Directory.GetFiles(System.IO.Path.Combine(root, "Levels"), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(f => System.Text.Json.JsonDocument.Parse(File.ReadAllText(f), new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })
                .RootElement.GetProperty("startGround").GetString()!["Field.".Length..])
            .Select(name => System.Text.Json.JsonSerializer.Deserialize<FieldLayout>(File.ReadAllText(System.IO.Path.Combine(root, "Fields", name + ".json")), options)!)
            .ToList();
        // Also keeps the loops below from passing on an empty list.
        Assert.True(fields.Count >= 3);
        for (int i = 0; i < fields.Count; i++) fields[i].Validate($"level {i + 1}");
        for (int i = 1; i < fields.Count; i++)
        {
            Assert.True(fields[i].towers.Length > fields[i - 1].towers.Length, $"level {i + 1} has more towers");
            // Spare shots are ammo minus towers: 8 rounds for 3 towers leave 5, so the next level
            // may leave 4 at most.
            Assert.True(fields[i].ammo - fields[i].towers.Length < fields[i - 1].ammo - fields[i - 1].towers.Length, $"level {i + 1} leaves fewer spare shots");
        }
    }
}
