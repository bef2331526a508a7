using Zeltor.Platform;

namespace Zeltor;

/// <summary>The device's haptic patterns, one call each; no fallback to a plain vibration.</summary>
public sealed class Haptics : IService
{
    public void Init()
    {
    }

    public void Light() => HapticFeedback.Play(HapticPattern.Light);

    public void Medium() => HapticFeedback.Play(HapticPattern.Medium);

    public void Heavy() => HapticFeedback.Play(HapticPattern.Heavy);

    public void Success() => HapticFeedback.Play(HapticPattern.Success);

    public void Failure() => HapticFeedback.Play(HapticPattern.Failure);
}
