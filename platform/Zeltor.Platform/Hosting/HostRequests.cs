namespace Zeltor.Platform;

/// <summary>
/// What a game's own screens can ask of the program around it: the settings window, or going back to the hub. The
/// host listens; without one (headless runs, tests) a request does nothing.
/// </summary>
public static class HostRequests
{
    /// <summary>Raised when a game asks for the settings window (its pause menu's Settings button).</summary>
    public static event Action? SettingsRequested;

    /// <summary>Raised when a game asks to go back to the hub (its pause menu's Home button).</summary>
    public static event Action? HomeRequested;

    public static void OpenSettings() => SettingsRequested?.Invoke();

    public static void GoHome() => HomeRequested?.Invoke();
}
