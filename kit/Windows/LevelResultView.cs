using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// The result lines of the ending windows: the module's own result line, the points (the level total on a win) and
/// the best score ("New best!" only when this win beat it). Texts are rebuilt only when the result changed, also
/// after the window opened (a module may set its line when it hears the ending, after the window is shown).
/// </summary>
public sealed class LevelResultView : Behaviour
{
    public LevelResult? result;
    public UIText? line;
    public UIText? total;
    public UIText? best;

    private int shownVersion = -1;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate()
    {
        if (result != null && result.Version != shownVersion) Refresh();
    }

    private void Refresh()
    {
        if (result == null) return;
        shownVersion = result.Version;
        if (line != null) line.Text = result.Line;
        if (total != null) total.Text = result.Points.ToString();
        if (best != null) best.Text = result.NewBest ? "New best!" : result.Best > 0 ? $"Best {result.Best}" : "";
    }
}
