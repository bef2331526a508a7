using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>One card of the hub with its texts laid out once (the hub draws them every frame without building strings).</summary>
public sealed class HubCard(SceneEntry entry, Color accent)
{
    public SceneEntry Entry { get; } = entry;

    public Color Accent { get; } = accent;

    public string Initial { get; } = entry.Title.Length > 0 ? char.ToUpperInvariant(entry.Title[0]).ToString() : "?";

    public string[] PitchLines { get; set; } = Array.Empty<string>();

    public string LevelText { get; private set; } = "Level 1";

    public string BestText { get; private set; } = "No best yet";

    public float LaidOutWidth { get; set; } = -1f;

    public void SetProgress(SceneProgress progress)
    {
        LevelText = "Level " + progress.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BestText = progress.Best > 0 ? "Best " + progress.Best.ToString(System.Globalization.CultureInfo.InvariantCulture) : "No best yet";
    }
}
