namespace Zeltor.Platform;

/// <summary>The current engine's haptics, for game code.</summary>
public static class HapticFeedback
{
    public static void Play(HapticPattern pattern) => Engine.Require().Haptics.Play(pattern);
}
