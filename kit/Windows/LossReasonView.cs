using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The line under "Level failed" that says why: the reason the level was lost with, when there is one.</summary>
public sealed class LossReasonView : Behaviour
{
    public UIText? text;
    public LevelResult? result;

    private int shownVersion = -1;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate()
    {
        if (result != null && result.Version != shownVersion) Refresh();
    }

    private void Refresh()
    {
        if (text == null || result == null) return;
        shownVersion = result.Version;
        text.Text = result.LossReason;
    }
}
