/*
 * Exercises A/B assignments, remote values and test recipes by writing JSON content first and then
 * loading a scene or calling the content library. The assignment starts from stored values and is
 * replaced once the remote configuration becomes ready. The last test checks the errors that bad
 * content raises.
 */
namespace Zeltor.Tests.Services;

public sealed class ABTestTests : FrameworkTest
{
    /// <summary>
    /// Id and variant must both match, with case respected. Once the remote answer arrives it wins
    /// over the stored one: stored B becomes A, so asking for B turns false.
    /// </summary>
    [Theory]
    [InlineData("speed", "B", false, "speed", "B", true)]
    [InlineData("speed", "B", false, "speed", "A", false)]
    [InlineData("speed", "B", false, "Speed", "B", false)]
    [InlineData("", "", false, "speed", "A", false)]
    [InlineData("speed", "B", true, "speed", "A", true)]
    [InlineData("speed", "B", true, "speed", "B", false)]
    public void BelongsToUsesTheStoredAssignmentUntilTheRemoteOneArrives(
        string storedId, string storedVariant, bool arrived, string askId, string askVariant, bool expected)
    {
        WriteContent("RemoteConfig.json", """{ "readyAfterSeconds": 0.5, "abTestId": "speed", "abVariant": "A" }""");
        Load("s", _ => { });
        var ab = Container.GetSingle<ABTestService>();
        ab.ABTestID = storedId;
        ab.ABVariant = storedVariant;
        // Sixty steps are enough to pass the 0.5 s delay; without them the stored assignment is
        // still in force.
        if (arrived) Host.Step(60);

        Assert.Equal(expected, ab.BelongsTo(askId, askVariant));
        // The remote variant is also written to storage, so it replaces the old assignment there
        // and not just in memory.
        Assert.Equal(arrived ? "A" : storedVariant, Storage.GetString(ABTestService.AB_VARIANT_KEY, "?"));
    }

    /// <summary>
    /// Both a JSON string and a JSON number can be read as a float. Text that is no number and a
    /// missing key both return false with the value set to 0.
    /// </summary>
    [Theory]
    [InlineData("speed", true, 1.5f)]
    [InlineData("count", true, 3f)]
    [InlineData("name", false, 0f)]
    [InlineData("absent", false, 0f)]
    public void FloatConfigsParseTheRemoteText(string key, bool found, float expected)
    {
        WriteContent("RemoteConfig.json", """{ "values": { "speed": "1.5", "count": 3, "name": "fast" } }""");
        Load("s", _ => { });
        Assert.Equal(found, Container.GetSingle<ABTestService>().TryGetFloatConfig(key, out var value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// With two entries called "boost" the first wins, giving 2 and not 9. Names are
    /// case-sensitive, and a miss sets the output to 0.
    /// </summary>
    [Fact]
    public void RecipesAnswerTheirFirstValueOfAName()
    {
        WriteContent("ABTests/speed.json", """
            { "test": { "id": "speed", "variant": "B", "values": [ { "name": "boost", "value": 2 }, { "name": "boost", "value": 9 } ] } }
            """);
        Load("s", _ => { });
        var recipe = ABTestConfig.Load("speed")!.Test;
        Assert.Equal(("speed", "B"), (recipe.TestID, recipe.Variant));
        Assert.True(recipe.TryGetValue("boost", out var boost));
        Assert.Equal(2f, boost);
        Assert.False(recipe.TryGetValue("Boost", out var none));
        Assert.Equal(0f, none);
    }

    /// <summary>
    /// Covers a missing required field, a missing field inside an array entry, an unknown field, a
    /// value out of range and a value of the wrong shape. The unknown field is reported with a
    /// leading "$.", the others without.
    /// </summary>
    [Theory]
    [InlineData("ABTests/x.json", """{ "test": { "variant": "A" } }""", "test.id")]
    [InlineData("ABTests/x.json", """{ "test": { "id": "t", "values": [ { "value": 1 } ] } }""", "test.values[0].name")]
    [InlineData("ABTests/x.json", """{ "test": { "id": "t", "colour": 1 } }""", "$.test.colour")]
    [InlineData("RemoteConfig.json", """{ "readyAfterSeconds": -1 }""", "readyAfterSeconds")]
    [InlineData("RemoteConfig.json", """{ "values": { "nested": { "a": 1 } } }""", "values.nested")]
    public void BadContentNamesItsFileAndField(string file, string json, string field)
    {
        WriteContent(file, json);
        var path = Path.Combine(ContentDir, file);
        // The cast gives both branches the common type object, which the lambda needs because the
        // two loads return different types.
        var error = Assert.Throws<ContentException>(() => file.StartsWith("ABTests", StringComparison.Ordinal)
            ? (object)new ContentLibrary(ContentDir, null).LoadFile<ABTestConfig>(path)
            : new ContentLibrary(ContentDir, null).LoadFile<RemoteConfig>(path));
        Assert.Equal(path, error.FilePath);
        Assert.Equal(field, error.Field);
    }
}
