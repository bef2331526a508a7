/*
 * Checks how LevelCreator picks a recipe for the stored level, lays its slices along Z, places the
 * player, and ends in READY or in a reported failure. Most tests go through Build, which loads a
 * scene with slice templates, a state manager, a player and a creator, then steps one frame.
 * Recipe and Slice prepare its inputs. The last test needs no scene: it loads recipe files through
 * ContentLibrary and expects the bad field to be named.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Tests.Levels;

[Collection(EngineCollection.Name)]
public sealed class LevelCreatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = new();
    /// <summary>
    /// Held in a field so that Dispose can pass RemoveSink the very delegate that AddSink received;
    /// a second lambda would be a different one.
    /// </summary>
    private readonly Action<LogLevel, string> sink;
    /// <summary>
    /// Build does not reset this, so a test that builds twice reads the sum.
    /// </summary>
    private int levelCreatedRaises;

    public LevelCreatorTests()
    {
        sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        Log.AddSink(sink);
        ServiceContainer.ResetForTests();
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    /// <summary>
    /// The defaults describe the shortest level that builds, Start followed by End. Names must
    /// match templates registered in Build unless a failure is wanted.
    /// </summary>
    private static LevelRecipe Recipe(int minLevel, string name = "", string start = "Start", string end = "End",
        string[]? requireds = null, int random = 0, string[]? pool = null) =>
        new()
        {
            minLevel = minLevel,
            AssetName = name,
            startGround = start,
            endGround = end,
            requireds = requireds ?? [],
            random = random,
            randomSlices = pool ?? [],
        };

    /// <summary>
    /// Registers a template whose edge child lies length units along Z, which is where the
    /// following slice begins. A PlayerSpawner is added only when a spawn point is given; in Build,
    /// Start alone has one.
    /// </summary>
    private static void Slice(Scene scene, string name, float length, Vector3? spawn = null)
    {
        var template = scene.CreateTemplate(name);
        var slice = template.AddComponent<LevelSlice>();
        var edge = new SceneObject("edge", template.Transform);
        edge.Transform.LocalPosition = new Vector3(0, 0, length);
        slice.edge = edge.Transform;
        if (spawn is { } s)
        {
            var point = new SceneObject("spawn", template.Transform);
            point.Transform.LocalPosition = s;
            template.AddComponent<PlayerSpawner>().spawner = point.Transform;
        }
    }

    /// <summary>
    /// Returns after one frame, when the creator has either built the level or failed. It may be
    /// called again within a test: the new scene gets new objects and the stored level is
    /// overwritten, but the error list carries over.
    /// </summary>
    private (LevelCreator Creator, GameStateManager States, Transform Player) Build(int storedLevel, LevelRecipe[] recipes,
        bool useTest = false, LevelRecipe? test = null, List<string>? failed = null, Action<LevelRecipe>? check = null)
    {
        LevelCreator creator = null!;
        GameStateManager states = null!;
        Transform player = null!;
        host.Load("level", scene =>
        {
            // Must be stored before the creator is activated, because this number decides which
            // recipe it takes.
            Storage.SetInt(LevelService.Key, storedLevel);
            Slice(scene, "Start", 4, new Vector3(1, 0, 3));
            Slice(scene, "A", 10);
            Slice(scene, "B", 6);
            Slice(scene, "End", 2);
            states = new SceneObject("states").AddComponent<GameStateManager>();
            var p = new SceneObject("player");
            // Differs from the spawn point on each axis, so a test can tell which coordinates were
            // replaced.
            p.Transform.Position = new Vector3(0, 2, -5);
            player = p.Transform;
            var o = new SceneObject("creator");
            // Kept inactive during setup so that the creator's start-up code cannot run before its
            // recipes, player and listeners are in place.
            o.SetActive(false);
            creator = o.AddComponent<LevelCreator>();
            creator.recipes = recipes;
            creator.player = player;
            creator.useTestLevel = useTest;
            creator.testLevel = test;
            creator.onLevelCreated.AddListener(() => levelCreatedRaises++);
            if (failed != null) creator.onLevelFailed.AddListener(failed.Add);
            creator.checkRecipe = check;
            o.SetActive(true);
        });
        host.Step();
        return (creator, states, player);
    }

    /// <summary>
    /// For stored level 9 the recipes from 1 and 5 both qualify and 5 wins. From 10 on the third
    /// takes over, and with no higher one it still serves 99.
    /// </summary>
    [Theory]
    [InlineData(1, "one")]
    [InlineData(4, "one")]
    [InlineData(5, "five")]
    [InlineData(9, "five")]
    [InlineData(10, "ten")]
    [InlineData(99, "ten")]
    public void TheRecipeWithTheGreatestMinLevelNotAboveTheStoredLevelIsUsed(int storedLevel, string expected)
    {
        // The array is unsorted, so taking the first match would fail at 10 and taking the last
        // would fail at 5.
        var (creator, _, _) = Build(storedLevel, [Recipe(5, "five"), Recipe(1, "one"), Recipe(10, "ten")]);
        Assert.Equal(expected, creator.CurrentLevelRecipe!.AssetName);
    }

    [Theory]
    [InlineData(5, "first five")]
    [InlineData(8, "first five")]
    [InlineData(3, "one")]
    public void RecipesWithEqualMinLevelKeepLoadOrder(int storedLevel, string expected)
    {
        // With two recipes at minLevel 5, the earlier one in the array must win; a sort that swaps
        // equal entries would break this.
        var (creator, _, _) = Build(storedLevel, [Recipe(1, "one"), Recipe(5, "first five"), Recipe(5, "second five")]);
        Assert.Equal(expected, creator.CurrentLevelRecipe!.AssetName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void TheTestRecipeIsUsedWhateverTheStoredLevel(int storedLevel)
    {
        // At stored level 12 the normal choice would be "ten", so the flag has to override the
        // lookup.
        var (creator, _, _) = Build(storedLevel, [Recipe(1, "one"), Recipe(10, "ten")], useTest: true, test: Recipe(1, "test"));
        Assert.Equal("test", creator.CurrentLevelRecipe!.AssetName);
    }

    /// <summary>
    /// Each start is the sum of the lengths before it. Start 4, A 10 and B 6 put End at 20 in the
    /// second case; Start 4, B 6 and three A slices put it at 40 in the third.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0, new[] { 0f, 4f })]
    [InlineData(new[] { "A", "B" }, 0, new[] { 0f, 4f, 14f, 20f })]
    [InlineData(new[] { "B" }, 3, new[] { 0f, 4f, 10f, 20f, 30f, 40f })]
    public void SlicesAreLaidEdgeToEdge(string[] requireds, int random, float[] expectedStarts)
    {
        // A pool with one name makes the random draw predictable.
        var (creator, _, _) = Build(1, [Recipe(1, requireds: requireds, random: random, pool: ["A"])]);
        var level = creator.Level!.Transform;
        Assert.Equal(expectedStarts.Length, level.ChildCount);
        for (int i = 0; i < level.ChildCount; i++)
            Assert.Equal(new Vector3(0, 0, expectedStarts[i]), level.GetChild(i).Position);
        // Slices leaves out the start and end ground, so it is two less than the child count.
        Assert.Equal(requireds.Length + random, creator.CurrentLevelRecipe!.Slices);
    }

    [Fact]
    public void ThePlayerGoesToTheSpawnPointAndKeepsItsHeight()
    {
        var (_, states, player) = Build(1, [Recipe(1)]);
        // X and Z come from the spawn point (1, 0, 3) in the Start slice, which lies at the
        // origin; Y stays at the player's own 2.
        Assert.Equal(new Vector3(1, 2, 3), player.Position);
        Assert.Equal(GameState.READY, states.GameState);
    }

    [Theory]
    [InlineData("Missing", "End", null, "startGround", "Missing")]
    [InlineData("Start", "Gone", null, "endGround", "Gone")]
    [InlineData("Start", "End", "Nope", "requireds[1]", "Nope")]
    public void AMissingTemplateFailsLoudlyAndTheSceneSaysWhyInsteadOfGettingReady(string start, string end, string? required, string field, string name)
    {
        // The unknown name comes second, after a valid A, so the error has to give index 1.
        var recipe = Recipe(1, "broken", start, end, required == null ? [] : ["A", required]);
        // Passes, because the names are well formed; whether a template exists is checked only in
        // the scene. The path given here is the one the later error must quote.
        recipe.Validate("content/Levels/broken.json");
        var failures = new List<string>();
        var (creator, states, _) = Build(1, [recipe], failed: failures);
        Assert.Null(creator.Level);
        // The null reference alone would not reveal a leftover object in the scene.
        Assert.Null(SceneObject.Find("Level"));
        Assert.Equal(GameState.LOADING, states.GameState);
        var error = Assert.Single(errors);
        Assert.Contains("content/Levels/broken.json", error);
        Assert.Contains(field, error);
        Assert.Contains($"'{name}'", error);
        Assert.Equal(0, levelCreatedRaises);
        // One failure text must reach the onLevelFailed listeners, BuildError and the engine's
        // report alike.
        Assert.Equal([creator.BuildError], failures);
        Assert.Equal(creator.BuildError, Engine.Require().Report.BuildError);
        Assert.Contains(field, creator.BuildError);
    }

    [Fact]
    public void NoRecipeForTheStoredLevelOrOneTheSceneRefusesIsNotReadyEither()
    {
        var failures = new List<string>();
        // The only recipe begins at level 5, so level 1 has none. That is a failure, unlike an
        // empty recipe array, which still gets READY.
        var (_, states, _) = Build(1, [Recipe(5, "five")], failed: failures);
        Assert.Equal((GameState.LOADING, 0), (states.GameState, levelCreatedRaises));
        Assert.Contains("no level recipe serves level 1", Assert.Single(failures));

        // Both builds add to this list, so it is emptied to let Assert.Single count the second
        // alone.
        failures.Clear();
        // The exception thrown by checkRecipe does not escape Build; the creator turns it into a
        // message of file, field and reason.
        var (creator, refused, _) = Build(1, [Recipe(1, "plain")], failed: failures,
            check: r => throw new ContentException(r.AssetName, "requireds", "names no board"));
        Assert.Equal(GameState.LOADING, refused.GameState);
        Assert.Null(creator.Level);
        Assert.Equal("plain: requireds: names no board", Assert.Single(failures));

        // A later scene that builds clears the report.
        var (_, ready, _) = Build(1, [Recipe(1, "fine")]);
        Assert.Equal((GameState.READY, ""), (ready.GameState, Engine.Require().Report.BuildError));
    }

    [Fact]
    public void WithoutRecipesNothingIsBuiltButTheSceneGetsReady()
    {
        var (creator, states, player) = Build(1, []);
        Assert.Null(creator.Level);
        Assert.Equal(GameState.READY, states.GameState);
        Assert.Equal(new Vector3(0, 2, -5), player.Position);
        // Even with nothing built, onLevelCreated is raised, so its listeners cannot assume that
        // Level is set.
        Assert.Equal(1, levelCreatedRaises);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The field named is the one to correct: random 2 without a pool blames randomSlices, while
    /// random -1 with a pool blames random itself. The largest int is refused as a minLevel, as is
    /// a negative one.
    /// </summary>
    [Theory]
    [InlineData("""{ "minLevel": 1, "endGround": "End" }""", "startGround")]
    [InlineData("""{ "minLevel": 1, "startGround": "S", "endGround": "E", "random": 2 }""", "randomSlices")]
    [InlineData("""{ "minLevel": 1, "startGround": "S", "endGround": "E", "random": -1, "randomSlices": ["A"] }""", "random")]
    [InlineData("""{ "minLevel": 1, "startGround": "S", "endGround": "E", "requireds": ["A", ""] }""", "requireds[1]")]
    [InlineData("""{ "minLevel": 2147483647, "startGround": "S", "endGround": "E" }""", "minLevel")]
    [InlineData("""{ "minLevel": -3, "startGround": "S", "endGround": "E" }""", "minLevel")]
    [InlineData("""{ "minLevel": 1, "startGround": "S", "endGround": "E", "random": 100000, "randomSlices": ["A"] }""", "random")]
    public void ABadRecipeFileNamesItsField(string json, string field)
    {
        var path = Path.Combine(Path.GetTempPath(), $"recipe-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            var ex = Assert.Throws<ContentException>(() => new ContentLibrary(Path.GetTempPath(), null).LoadFile<LevelRecipe>(path));
            Assert.Contains(field, ex.Message);
            Assert.Equal(path, ex.FilePath);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
