namespace Zeltor.Platform;

/// <summary>Facts about the running program: version text and editor flag (process-wide), and the current engine's frame-rate target.</summary>
public static class Application
{
    private static string version = "1.0.0";

    /// <summary>Version text reported with analytics events.</summary>
    public static string Version
    {
        get => Volatile.Read(ref version);
        set => Volatile.Write(ref version, value ?? "");
    }

    /// <summary>Always false: there is no scene editor at run time.</summary>
    public static bool IsEditor => false;

    /// <summary>
    /// Frames per second the window aims for; -1 or 0 means the platform default (display refresh). It belongs to the
    /// current engine, so a target a game set ends with its game context.
    /// </summary>
    public static int TargetFrameRate
    {
        get => Engine.Current?.Render.TargetFrameRate ?? -1;
        set => Engine.Require().Render.TargetFrameRate = value;
    }
}
