namespace Zeltor.Platform;

/// <summary>The five haptic pulses a game can ask for.</summary>
public enum HapticPattern
{
    Light,
    Medium,
    Heavy,
    Success,
    Failure,
}

/// <summary>One pulse asked for: its pattern and when (real time and frame).</summary>
public readonly record struct HapticPulse(HapticPattern Pattern, float RealTime, int Frame);
