using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The line under "Level failed" that says why: the reason the level was lost with, when there is one.</summary>
public sealed class LossReasonView : Behaviour
{
    public UIText? text;
    public LevelEnd? end;

    protected override void OnEnable()
    {
        if (text == null) return;
        text.Text = end?.LossReason ?? "";
    }
}
