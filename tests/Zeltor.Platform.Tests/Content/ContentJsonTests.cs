/*
 * Checks how ContentLibrary reads single JSON files, through a context added by a module and for
 * the platform's own RemoteConfig type. Each test writes a file into a temporary folder, loads it
 * with LoadFile and compares the fields or the error.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zeltor.Platform.Tests.Content;

public sealed class ContentJsonTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("zeltor-content-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public sealed class Recipe
    {
        public int speed;
        public string name = "";
    }

    /// <summary>Stands in for a module's generated context: answers like one and notes what it was asked for.</summary>
    private sealed class RecordingContext : IJsonTypeInfoResolver
    {
        private readonly DefaultJsonTypeInfoResolver inner = new();

        public List<Type> Asked { get; } = new();

        /// <summary>
        /// Notes the type first and then lets the reflection-based resolver answer, so loading
        /// works as usual while the list shows that this context was consulted.
        /// </summary>
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            Asked.Add(type);
            return inner.GetTypeInfo(type, options);
        }
    }

    [Fact]
    public void AModulesContextAnswersForItsTypesAndCanOnlyBeAddedBeforeTheFirstLoad()
    {
        // The JSON holds a line comment, which strict JSON forbids, so the load also proves that
        // comments are accepted. The newline ends the comment; without it the closing brace would
        // be swallowed.
        File.WriteAllText(Path.Combine(dir, "level.json"), "{ \"speed\": 3, \"name\": \"one\" // a comment\n }");
        var library = new ContentLibrary(dir, null);
        var context = new RecordingContext();
        library.AddJsonContext(context);

        var recipe = library.LoadFile<Recipe>(Path.Combine(dir, "level.json"));

        Assert.Equal((3, "one"), (recipe.speed, recipe.name));
        // Checks for membership, not equality, because the serializer may also ask about the types
        // of the fields.
        Assert.Contains(typeof(Recipe), context.Asked);
        // The load above has fixed the set of contexts, so a late addition must throw and not be
        // silently ignored.
        Assert.Throws<InvalidOperationException>(() => library.AddJsonContext(new RecordingContext()));
    }

    /// <summary>
    /// A null badField marks the row that must load. The other row lacks the final "s" of
    /// readyAfterSeconds, and the misspelt name must raise an error that quotes it instead of
    /// leaving the default value in place.
    /// </summary>
    [Theory]
    [InlineData("{ \"readyAfterSeconds\": 1.5, \"abTestId\": \"t\", \"values\": { \"Speed\": 2 } }", null)]
    [InlineData("{ \"readyAfterSecond\": 1.5 }", "readyAfterSecond")]
    public void PlatformFilesReadThroughTheGeneratedContextKeepTheContentRules(string json, string? badField)
    {
        var path = Path.Combine(dir, RemoteConfig.ContentName + ".json");
        File.WriteAllText(path, json);
        var library = new ContentLibrary(dir, null);
        if (badField == null)
        {
            var config = library.LoadFile<RemoteConfig>(path);
            Assert.Equal((1.5f, "t", 2), (config.readyAfterSeconds, config.abTestId, config.values["Speed"].GetInt32()));
        }
        else
        {
            var ex = Assert.Throws<ContentException>(() => library.LoadFile<RemoteConfig>(path));
            Assert.Contains(badField, ex.Message);
        }
    }
}
