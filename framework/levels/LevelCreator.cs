using Zeltor.Platform;

namespace Zeltor;

/// <summary>
/// Builds the level for the stored level number at scene start, puts the player on its spawn point and makes the game
/// ready. A level that cannot be built (no recipe serves the level, or the recipe names what the scene lacks) leaves
/// the game loading and raises <see cref="onLevelFailed"/> with the reason, so the scene can say so instead of
/// offering an empty level.
/// </summary>
public class LevelCreator : Behaviour
{
    public Transform? player;
    public bool useTestLevel;
    public LevelRecipe? testLevel;
    public LevelReadyEvent onLevelCreated = new();

    /// <summary>Raised at start instead of <see cref="onLevelCreated"/> when the level could not be built, with the reason.</summary>
    public SceneEvent<string> onLevelFailed = new();

    /// <summary>
    /// The scene's own check of the chosen recipe, run before it is built: it throws a <see cref="ContentException"/>
    /// for a recipe the scene cannot play (one that names no board, say), which then fails like a missing template.
    /// </summary>
    public Action<LevelRecipe>? checkRecipe;

    /// <summary>Recipes given by the scene itself; when null the recipes of the "Levels" content folder are used.</summary>
    public LevelRecipe[]? recipes;

    private LevelService levelService = null!;
    private AnalyticsService analytics = null!;
    private LevelRecipe[] levelsOrdered = [];

    /// <summary>The recipe used for this scene.</summary>
    public LevelRecipe? CurrentLevelRecipe { get; set; }

    /// <summary>The root of the built level, null until built (or when nothing could be built).</summary>
    public SceneObject? Level { get; private set; }

    /// <summary>Why the last <see cref="CreateLevel"/> built nothing (the file, the field and what was wrong); empty after a build.</summary>
    public string BuildError { get; private set; } = "";

    /// <summary>The recipes by <c>minLevel</c>, highest first; equal ones in load order.</summary>
    public IReadOnlyList<LevelRecipe> LevelsOrdered => levelsOrdered;

    protected override void OnCreate()
    {
        levelService = ServiceContainer.Instance.GetSingle<LevelService>();
        // Made while the scene loads: the first one (its SDK and remote configuration) costs milliseconds that the
        // frame building the level cannot spare.
        analytics = ServiceContainer.Instance.GetSingle<AnalyticsService>();
        levelsOrdered = OrderByMinLevel(recipes ?? levelService.GetLevelsRecipes<LevelRecipe>());
    }

    protected override void Start()
    {
        var report = Engine.Require().Report;
        report.BuildError = "";
        if (testLevel != null || levelsOrdered.Length > 0)
        {
            if (!CreateLevel())
            {
                // Not ready: there is nothing to play. The host's report carries the reason (a headless run ends on it).
                report.BuildError = BuildError;
                onLevelFailed.Invoke(BuildError);
                return;
            }
            analytics.GameStarted(levelService.CurrentLevel);
        }
        ServiceContainer.Instance.GetFromScene<GameStateManager>()?.SetState(GameState.READY);
        onLevelCreated.Invoke();
    }

    /// <summary>The test recipe when asked for, else the recipe with the greatest <c>minLevel</c> not above the stored level.</summary>
    public LevelRecipe? GetLevel()
    {
        if (useTestLevel) return testLevel;
        int level = levelService.CurrentLevel;
        foreach (var recipe in levelsOrdered)
            if (recipe.MinLevel <= level) return recipe;
        return null;
    }

    /// <summary>Builds the chosen recipe and places the player; false (with the reason logged) when nothing could be built.</summary>
    public bool CreateLevel()
    {
        BuildError = "";
        CurrentLevelRecipe = GetLevel();
        if (CurrentLevelRecipe == null)
        {
            BuildError = $"no level recipe serves level {levelService.CurrentLevel} (lowest minLevel is {LowestMinLevel()})";
            Log.Error(BuildError);
            return false;
        }
        try
        {
            checkRecipe?.Invoke(CurrentLevelRecipe);
            Level = CurrentLevelRecipe.CreateLevel<LevelRecipePayload>(out var payload);
            if (player != null && payload.spawner != null)
            {
                var spawn = payload.spawner.Position;
                player.Position = new System.Numerics.Vector3(spawn.X, player.Position.Y, spawn.Z);
            }
            return true;
        }
        catch (ContentException ex)
        {
            BuildError = ex.Message;
            Log.Error($"level not built: {ex.Message}");
            return false;
        }
    }

    /// <summary>Stable sort by <c>minLevel</c>, highest first.</summary>
    public static LevelRecipe[] OrderByMinLevel(IReadOnlyList<LevelRecipe> recipes)
    {
        var ordered = new LevelRecipe[recipes.Count];
        for (int i = 0; i < ordered.Length; i++) ordered[i] = recipes[i];
        // Insertion sort keeps equal minLevels in load order; recipe sets are small.
        for (int i = 1; i < ordered.Length; i++)
        {
            var r = ordered[i];
            int j = i - 1;
            while (j >= 0 && ordered[j].MinLevel < r.MinLevel)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = r;
        }
        return ordered;
    }

    private string LowestMinLevel() => levelsOrdered.Length == 0 ? "none" : levelsOrdered[^1].MinLevel.ToString();
}
