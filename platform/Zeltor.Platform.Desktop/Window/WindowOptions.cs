namespace Zeltor.Platform.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Zeltor";

    /// <summary>A PNG for the window's icon (title bar, task bar); none where null or missing.</summary>
    public string? IconPath { get; init; }

    public bool Msaa { get; init; } = true;

    public bool VSync { get; init; } = true;

    /// <summary>Frame cap when vsync is off or unavailable (a virtual display has no vsync).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Shrinks the window (keeping its shape) when the monitor is smaller than the requested size.</summary>
    public bool FitToMonitor { get; init; } = true;

    /// <summary>Where F12 screenshots are kept (made the working folder, see <see cref="DesktopWindow.ScreenshotFolder"/>); null leaves the working folder alone.</summary>
    public string? ScreenshotFolder { get; init; }
}
