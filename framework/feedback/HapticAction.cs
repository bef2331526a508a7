using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scene entry point that plays one haptic pattern through the scene's <see cref="HapticsManager"/>, when there is one.</summary>
public class HapticAction : Behaviour
{
    public HapticType type;

    public void Execute()
    {
        var manager = ServiceContainer.Instance.GetFromScene<HapticsManager>();
        if (manager == null) return;
        switch (type)
        {
            case HapticType.LIGHT: manager.Light(); break;
            case HapticType.MEDIUM: manager.Medium(); break;
            case HapticType.HEAVY: manager.Heavy(); break;
            case HapticType.SUCCESS: manager.Success(); break;
            default: manager.Failure(); break;
        }
    }
}
