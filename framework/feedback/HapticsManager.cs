/*
 * Forwards each call to a Haptics instance it owns, so scene components such as HapticAction can
 * reach the patterns through a scene lookup.
 */
using Zeltor.Platform;

namespace Zeltor;

/// <summary>The scene's entry to the haptic patterns.</summary>
public class HapticsManager : Behaviour
{
    private readonly Haptics haptics = new();

    public void Light() => haptics.Light();

    public void Medium() => haptics.Medium();

    public void Heavy() => haptics.Heavy();

    public void Success() => haptics.Success();

    public void Failure() => haptics.Failure();
}
