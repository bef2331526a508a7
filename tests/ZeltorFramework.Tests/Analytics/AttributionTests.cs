/*
 * Covers the attribution key, from its format and source to the components that connect with it.
 * The key comes from an environment lookup or from Attribution.json in the content, and its text
 * must stay out of the log. A provider connects once and lives on across scenes, while a connector
 * connects again in each scene. The connection count of the local SDK shows which of the two
 * happened.
 */
namespace Zeltor.Tests.Analytics;

public sealed class AttributionTests : FrameworkTest
{
    /// <summary>
    /// Well formed: 26 upper-case letters and 6 digits make 32 characters.
    /// </summary>
    private const string Key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";

    private LocalAttributionSdk Sdk => (LocalAttributionSdk)OutsideServices.For(Host.Engine).Attribution;

    /// <summary>
    /// The refused rows are one character short, one too long, in lower case, ending in a hyphen,
    /// empty and null.
    /// </summary>
    [Theory]
    [InlineData(Key, true)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ01234", false)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456", false)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345", false)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ01234-", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void TheKeyIsThirtyTwoUpperCaseLettersAndDigits(string? text, bool valid) =>
        Assert.Equal(valid, AttributionKey.IsWellFormed(text));

    /// <summary>
    /// The malformed rows contain the whole valid key, so a log line quoting the refused value
    /// would be caught. The last column is text the log must hold: the name of the source at fault,
    /// or a notice that there is no key.
    /// </summary>
    [Theory]
    [InlineData(Key, null, true, "")]
    [InlineData(null, Key, true, "")]
    [InlineData("abc" + Key, null, false, "$ZELTOR_ATTRIBUTION_KEY")]
    [InlineData(null, "lower" + Key, false, "content/Attribution.json")]
    [InlineData(null, null, false, "no attribution key")]
    public void TheKeyComesFromTheEnvironmentOrTheContentFileAndNeverReachesTheLog(string? environment, string? file, bool found, string logged)
    {
        if (file != null) WriteContent("Attribution.json", $$"""{ "apiKey": "{{file}}" }""");
        // The lookup is passed in as a function, so the test neither reads nor changes the real
        // environment.
        var key = AttributionSettings.Resolve(Host.Engine.Content, name => name == AttributionSettings.EnvironmentVariable ? environment : null);

        Assert.Equal(found, key != null);
        Assert.DoesNotContain(LogLines, l => l.Contains(Key, StringComparison.OrdinalIgnoreCase));
        if (logged.Length > 0) Assert.Contains(LogLines, l => l.Contains(logged, StringComparison.Ordinal));
        // The key object must not give its text away through ToString either.
        Assert.DoesNotContain(Key, key?.ToString() ?? "");
    }

    [Fact]
    public void TheFirstProviderConnectsOnceAndSurvivesWhileLaterOnesRemoveThemselves()
    {
        WriteContent("Attribution.json", $$"""{ "apiKey": "{{Key}}" }""");
        Load("a", _ => new SceneObject("provider").AddComponent<AttributionProvider>());
        // Fetched before the second load, so the survivor can be told from the newcomer.
        var first = EngineObject.FindFirstObjectOfType<AttributionProvider>()!;
        Load("a", _ => new SceneObject("provider").AddComponent<AttributionProvider>());

        Assert.True(first.IsAlive);
        Assert.Single(EngineObject.FindObjectsOfType<AttributionProvider>());
        Assert.Equal(1, Sdk.ConnectCount);
    }

    [Fact]
    public void ConnectorsConnectInEveryScene()
    {
        WriteContent("Attribution.json", $$"""{ "apiKey": "{{Key}}" }""");
        Load("a", _ => new SceneObject("connector").AddComponent<AttributionConnector>());
        Load("a", _ => new SceneObject("connector").AddComponent<AttributionConnector>());
        // Two loads, two connectors, two connections: nothing here is limited to the first.
        Assert.Equal(2, Sdk.ConnectCount);
    }

    [Fact]
    public void WithoutAKeyNothingConnects()
    {
        Load("a", _ => new SceneObject("connector").AddComponent<AttributionConnector>());
        Assert.Equal(0, Sdk.ConnectCount);
    }
}
