using Zeltor.Platform;

namespace Zeltor;

/// <summary>Builds the level for the stored level number at scene start, puts the player on its spawn point and makes the game ready.</summary>
public class LevelCreator : Behaviour
{
    public Transform? player;
    public bool useTestLevel;
    public LevelRecipe? testLevel;
    public LevelReadyEvent onLevelCreated = new();

    /// <summary>Recipes given by the scene itself; when null the recipes of the "Levels" content folder are used.</summary>
    public LevelRecipe[]? recipes;

    private LevelService levelService = null!;
    private LevelRecipe[] levelsOrdered = [];

    /// <summary>The recipe used for this scene.</summary>
    public LevelRecipe? CurrentLevelRecipe { get; set; }

    /// <summary>The root of the built level, null until built (or when nothing could be built).</summary>
    public SceneObject? Level { get; private set; }

    /// <summary>The recipes by <c>minLevel</c>, highest first; equal ones in load order.</summary>
    public IReadOnlyList<LevelRecipe> LevelsOrdered => levelsOrdered;

    protected override void OnCreate()
    {
        levelService = ServiceContainer.Instance.GetSingle<LevelService>();
        levelsOrdered = OrderByMinLevel(recipes ?? levelService.GetLevelsRecipes<LevelRecipe>());
    }

    protected override void Start()
    {
        if (testLevel != null || levelsOrdered.Length > 0)
        {
            if (CreateLevel())
                ServiceContainer.Instance.GetSingle<AnalyticsService>().GameStarted(levelService.CurrentLevel);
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
        CurrentLevelRecipe = GetLevel();
        if (CurrentLevelRecipe == null)
        {
            Log.Error($"no level recipe serves level {levelService.CurrentLevel} (lowest minLevel is {LowestMinLevel()})");
            return false;
        }
        try
        {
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
