namespace Zeltor.Platform;

/// <summary>
/// Picture quality of the running game: a level index into the named levels (0 = lowest). It belongs to the current
/// engine, so a level a game chose ends with its game context.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] LevelNames = ["Low", "Medium", "High"];

    public static IReadOnlyList<string> Names => LevelNames;

    /// <summary>The level a new engine starts at (the highest).</summary>
    public static int DefaultLevel => LevelNames.Length - 1;

    /// <summary>The current engine's level (the default with no engine); the backend reads it (anti-aliasing, shadows, particle density).</summary>
    public static int Level
    {
        get => Engine.Current?.Render.QualityLevel ?? DefaultLevel;
        set => Engine.Require().Render.QualityLevel = Math.Clamp(value, 0, LevelNames.Length - 1);
    }

    public static void SetQualityLevel(int index) => Level = index;
}
