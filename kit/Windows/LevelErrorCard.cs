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

    /// <summary>What the card says under its title; empty while it is hidden.</summary>
    public string Reason => reason?.Text ?? "";

    public void Show(string why)
    {
        if (reason != null) reason.Text = why;
        SceneObject.SetActive(true);
    }
}
