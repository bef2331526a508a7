using System.Globalization;
using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>One card of the hub with its texts laid out once (the hub draws them every frame without building strings).</summary>
public sealed class HubCard(SceneEntry entry, Color accent)
{
    public SceneEntry Entry { get; } = entry;

    public Color Accent { get; } = accent;

    public string Initial { get; } = entry.Title.Length > 0 ? char.ToUpperInvariant(entry.Title[0]).ToString() : "?";

    public string[] PitchLines { get; set; } = Array.Empty<string>();

    public float LaidOutWidth { get; set; } = -1f;

    /// <summary>The level the game's store holds: where a plain click starts.</summary>
    public int Level { get; private set; } = 1;

    /// <summary>The highest level reached so far: the level picker offers 1 to this.</summary>
    public int Reached { get; private set; } = 1;

    public string LevelText { get; private set; } = "Level 1";

    /// <summary>The level chip's text: the level, with a mark that it opens the level picker when there are levels to go back to.</summary>
    public string LevelChipText { get; private set; } = "Level 1";

    public float LevelChipWidth { get; set; } = 80f;

    public string BestText { get; private set; } = "No best yet";

    public string StatsText { get; private set; } = "Not played yet";

    public string ContinueText { get; private set; } = "";

    public void SetProgress(SceneProgress progress, SceneStats stats)
    {
        var c = CultureInfo.InvariantCulture;
        Level = progress.Level;
        Reached = Math.Max(progress.Level, stats.Reached);
        LevelText = "Level " + progress.Level.ToString(c);
        LevelChipText = Reached > 1 ? LevelText + "  \u2022  pick" : LevelText;
        BestText = progress.Best > 0 ? "Best " + progress.Best.ToString(c) : "No best yet";
        StatsText = stats.Plays == 0
            ? "Not played yet"
            : $"{Count(stats.Plays, "play")}  \u2022  {Count(stats.Wins, "win")}  \u2022  {Duration(stats.Seconds)}";
        ContinueText = Entry.Title + "  \u2022  " + LevelText;
        LaidOutWidth = -1f;
    }

    private static string Count(int n, string word) => n.ToString(CultureInfo.InvariantCulture) + " " + word + (n == 1 ? "" : "s");

    private static string Duration(int seconds) => seconds < 60
        ? seconds.ToString(CultureInfo.InvariantCulture) + " s played"
        : seconds < 3600
            ? (seconds / 60).ToString(CultureInfo.InvariantCulture) + " min played"
            : (seconds / 3600).ToString(CultureInfo.InvariantCulture) + " h " + (seconds / 60 % 60).ToString(CultureInfo.InvariantCulture) + " min played";
}
