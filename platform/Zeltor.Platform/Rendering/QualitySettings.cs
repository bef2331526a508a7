namespace Zeltor.Platform;

/// <summary>Process-wide picture quality: a level index into the named levels (0 = lowest).</summary>
public static class QualitySettings
{
    private static readonly string[] LevelNames = ["Low", "Medium", "High"];
    private static int level = LevelNames.Length - 1;

    public static IReadOnlyList<string> Names => LevelNames;

    /// <summary>The current level; the backend reads it (anti-aliasing, shadows, particle density).</summary>
    public static int Level
    {
        get => Volatile.Read(ref level);
        set => Volatile.Write(ref level, Math.Clamp(value, 0, LevelNames.Length - 1));
    }

    public static void SetQualityLevel(int index) => Level = index;
}
