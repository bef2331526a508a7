using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Remembers that the tutorial was seen once the player has thrown for the first time.</summary>
public sealed class TutorialDone : Behaviour
{
    public PlayerController? controller;

    protected override void OnCreate()
    {
        if (controller != null) controller.OnThrow += Thrown;
    }

    protected override void OnDestroy()
    {
        if (controller != null) controller.OnThrow -= Thrown;
    }

    private void Thrown()
    {
        if (controller != null) controller.OnThrow -= Thrown;
        ServiceContainer.Instance.GetSingle<LevelService>().DidTutorial = true;
    }
}
