using Zeltor.Platform;

namespace Zeltor;

/// <summary>Shows "Level" and the stored level number.</summary>
public class LevelDisplayerView : Behaviour
{
    public UIText? textRenderer;

    protected override void OnCreate()
    {
        if (textRenderer != null) textRenderer.Text = "Level " + ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel;
    }
}
