using Zeltor.Platform;

namespace Zeltor;

/// <summary>The stored level number and tutorial flag, and the level recipes kept for the whole game context.</summary>
public sealed class LevelService : IService
{
    public const string Key = "LEVEL";
    public const string TutorialKey = "TUTURIAL";
    public const string LevelsFolder = "Levels";

    private ILevelRecipe[] levels = [];
    private bool loaded;

    public int CurrentLevel
    {
        // Repaired on read: a stored 0 or less (an old overflow, a hand-edited file) would match no level recipe.
        get => Math.Max(1, Storage.GetInt(Key, 1));
        set => Storage.SetInt(Key, Math.Max(1, value));
    }

    public bool DidTutorial
    {
        get => Storage.GetInt(TutorialKey, 0) != 0;
        set => Storage.SetInt(TutorialKey, value ? 1 : 0);
    }

    /// <summary>Every recipe of type T in the content folder "Levels", loaded on the first call and kept from then on.</summary>
    public T[] GetLevelsRecipes<T>() where T : class, ILevelRecipe
    {
        if (loaded && levels is T[] kept) return kept;
        var recipes = Engine.Require().Content.LoadAll<T>(LevelsFolder);
        levels = recipes;
        loaded = true;
        return recipes;
    }
}
