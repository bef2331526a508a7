namespace Zeltor.Platform;

/// <summary>How an engine is set up: seed, data folder and store name, content folder, headless or windowed.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; }

    /// <summary>Folder of the store and the analytics log; null keeps the store in memory (tests).</summary>
    public string? DataDir { get; init; }

    /// <summary>Name of the store file in the data folder (one per module).</summary>
    public string StoreName { get; init; } = "zeltor";

    /// <summary>Content folder; the program's own content folder when null.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The module whose content sub-folder is searched first.</summary>
    public string? ContentModule { get; init; }

    /// <summary>True when no window draws this engine.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>The standard data folder: $XDG_DATA_HOME/zeltor, or ~/.local/share/zeltor.</summary>
    public static string DefaultDataDir =>
        DataDirFrom(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data folder for an XDG_DATA_HOME value and a home folder, always absolute: a relative value is
    /// taken from the working folder now, before a window moves it.</summary>
    public static string DataDirFrom(string? xdgDataHome, string home)
    {
        var baseDir = string.IsNullOrEmpty(xdgDataHome) ? Path.Combine(home, ".local", "share") : xdgDataHome;
        return Path.GetFullPath(Path.Combine(baseDir, "zeltor"));
    }
}
