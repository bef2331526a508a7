using Zeltor.Platform;

namespace Zeltor;

/// <summary>Lowers the picture quality once per game context on devices with little graphics memory.</summary>
public class QualityHelper : Behaviour
{
    public const int LowMemoryMb = 512;
    public const int MediumMemoryMb = 1024;

    public static bool QualitySetted { get; private set; }

    protected override void OnCreate()
    {
        if (QualitySetted) return;
        QualitySettings.SetQualityLevel(LevelFor(SystemInfo.GraphicsMemorySize, QualitySettings.Level));
        QualitySetted = true;
    }

    /// <summary>Level 0 at 512 MB or less, level 1 below 1024 MB, else the current level.</summary>
    public static int LevelFor(int graphicsMemoryMb, int currentLevel) =>
        graphicsMemoryMb <= LowMemoryMb ? 0 : graphicsMemoryMb < MediumMemoryMb ? 1 : currentLevel;
}
