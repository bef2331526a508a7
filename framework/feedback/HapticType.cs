namespace Zeltor;

/// <summary>The haptic pulses a scene can ask for.</summary>
public enum HapticType
{
    LIGHT = 0,
    MEDIUM = 1,
    HEAVY = 2,
    SUCCESS = 3,
    FAIL = 4,
}
