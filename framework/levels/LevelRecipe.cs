using System.Numerics;
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>
/// A level recipe, authored as a JSON file in a "Levels" content folder: the first and last piece of ground, the pieces
/// that always appear and how many to draw from a pool, all named by template, and the lowest level it serves.
/// </summary>
public class LevelRecipe : ILevelRecipe, IContentAsset
{
    /// <summary>The highest level number a recipe may start serving at: far beyond any level a player reaches.</summary>
    public const int MaxMinLevel = 100_000;

    /// <summary>The most pieces a level lays between its start and end; each piece is a whole stretch of the level.</summary>
    public const int MaxSlices = 200;

    public int minLevel;
    public string startGround = "";
    public string endGround = "";
    public string[] requireds = [];
    public int random;
    public string[] randomSlices = [];

    [JsonIgnore]
    public int MinLevel => minLevel;

    /// <summary>Pieces between the start and the end: the drawn ones plus the required ones.</summary>
    [JsonIgnore]
    public int Slices => random + requireds.Length;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>The file the recipe came from (its name when built in code), for error messages.</summary>
    [JsonIgnore]
    public string SourcePath { get; set; } = "";

    public void Validate(string path)
    {
        SourcePath = path;
        Require(startGround, nameof(startGround));
        Require(endGround, nameof(endGround));
        requireds ??= [];
        randomSlices ??= [];
        for (int i = 0; i < requireds.Length; i++) Require(requireds[i], $"{nameof(requireds)}[{i}]");
        for (int i = 0; i < randomSlices.Length; i++) Require(randomSlices[i], $"{nameof(randomSlices)}[{i}]");
        ContentRange.Check(path, nameof(minLevel), minLevel, 0, MaxMinLevel);
        ContentRange.Check(path, nameof(random), random, 0, MaxSlices);
        if (Slices > MaxSlices)
            throw new ContentException(path, nameof(requireds), $"{requireds.Length} required and {random} drawn pieces make {Slices}, more than {MaxSlices}");
        if (random > 0 && randomSlices.Length == 0)
            throw new ContentException(path, nameof(randomSlices), $"is empty but {nameof(random)} asks for {random} pieces");

        void Require(string? name, string field)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ContentException(path, field, "a template name is required");
        }
    }

    /// <summary>Builds the level under a new root named "Level"; a template name that no template answers to raises a <see cref="ContentException"/> before anything is built.</summary>
    public virtual SceneObject CreateLevel<T>(out T payload) where T : class, ILevelPayload
    {
        // Resolve every name first, so a bad recipe leaves no half-built level behind.
        var start = Resolve(startGround, nameof(startGround));
        var end = Resolve(endGround, nameof(endGround));
        var required = new SceneObject[requireds.Length];
        for (int i = 0; i < requireds.Length; i++) required[i] = Resolve(requireds[i], $"{nameof(requireds)}[{i}]");
        var pool = new SceneObject[randomSlices.Length];
        for (int i = 0; i < randomSlices.Length; i++) pool[i] = Resolve(randomSlices[i], $"{nameof(randomSlices)}[{i}]");
        if (random > 0 && pool.Length == 0)
            throw new ContentException(Source, nameof(randomSlices), $"is empty but {nameof(random)} asks for {random} pieces");

        var root = new SceneObject("Level");
        var startSlice = EngineObject.Instantiate(start, root.Transform).GetComponent<LevelSlice>()!;
        var next = startSlice.Edge;
        for (int i = 0; i < required.Length; i++)
            next = SetSlice(root, next, EngineObject.Instantiate(required[i]).GetComponent<LevelSlice>()!, false);
        for (int i = 0; i < random; i++)
            next = SetSlice(root, next, EngineObject.Instantiate(pool[Rng.Range(0, pool.Length)]).GetComponent<LevelSlice>()!, true);
        var endObject = EngineObject.Instantiate(end, root.Transform);
        endObject.Transform.LocalPosition = next;

        payload = (new LevelRecipePayload(startSlice.GetComponentInChildren<PlayerSpawner>()) as T)!;
        AfterLevelCreated(root);
        return root;
    }

    /// <summary>Hook run with the level root once the level is built.</summary>
    public virtual void AfterLevelCreated(SceneObject level)
    {
    }

    /// <summary>Puts a piece under the level root with its origin at <paramref name="nextPosition"/>; returns where the next piece begins. Pool pieces (<paramref name="isRandom"/>) are placed the same way.</summary>
    public static Vector3 SetSlice(SceneObject level, Vector3 nextPosition, LevelSlice obj, bool isRandom)
    {
        obj.Transform.SetParent(level.Transform, true);
        obj.Transform.LocalPosition = nextPosition;
        return obj.Edge;
    }

    private string Source => SourcePath.Length > 0 ? SourcePath : AssetName;

    private SceneObject Resolve(string name, string field)
    {
        var scenes = Engine.Require().Scenes;
        var template = scenes.ActiveScene.FindTemplate(name) ?? scenes.PersistentScene.FindTemplate(name)
                       ?? throw new ContentException(Source, field, $"no template named '{name}'");
        if (template.GetComponent<LevelSlice>() == null)
            throw new ContentException(Source, field, $"template '{name}' has no {nameof(LevelSlice)}");
        return template;
    }
}
