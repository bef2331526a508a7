namespace Zeltor.Platform;

/// <summary>Process-wide facts about the running program: version text, editor flag, frame-rate target.</summary>
public static class Application
{
    private static int targetFrameRate = -1;
    private static string version = "1.0.0";

    /// <summary>Version text reported with analytics events.</summary>
    public static string Version
    {
        get => Volatile.Read(ref version);
        set => Volatile.Write(ref version, value ?? "");
    }

    /// <summary>Always false: there is no scene editor at run time.</summary>
    public static bool IsEditor => false;

    /// <summary>Frames per second the window aims for; -1 or 0 means the platform default (display refresh).</summary>
    public static int TargetFrameRate
    {
        get => Volatile.Read(ref targetFrameRate);
        set => Volatile.Write(ref targetFrameRate, value);
    }
}
