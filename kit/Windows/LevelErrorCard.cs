using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Shown instead of the ready screen when the level could not be built: what is wrong (the content file, the field
/// and the problem, as the log has it) and a way back to the hub, so the player never faces an empty level.
/// </summary>
public sealed class LevelErrorCard : Behaviour
{
    public const string Title = "This level can't be played";

    public UIText? reason;

    /// <summary>What the card says under its title (the file named from the content folder on); empty while it is hidden.</summary>
    public string Reason => reason?.Text ?? "";

    public void Show(string why)
    {
        if (reason != null) reason.Text = FromContentFolder(why);
        SceneObject.SetActive(true);
    }

    /// <summary>The message with the file named from its content folder on: the install path says nothing and does not fit.</summary>
    public static string FromContentFolder(string why)
    {
        string marker = Path.DirectorySeparatorChar + "content" + Path.DirectorySeparatorChar;
        int at = why.LastIndexOf(marker, StringComparison.Ordinal);
        return at < 0 ? why : why[(at + 1)..];
    }
}
