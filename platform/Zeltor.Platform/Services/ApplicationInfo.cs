using System.Reflection;

namespace Zeltor.Platform;

/// <summary>What the game knows about the application it runs in: its version text and whether it runs inside the editor.</summary>
public sealed class ApplicationInfo(string version, bool isEditor = false)
{
    public string Version { get; } = version;

    public bool IsEditor { get; } = isEditor;

    /// <summary>The program's own version (major.minor.build), or "1.0.0" when it carries none.</summary>
    public static ApplicationInfo FromEntryAssembly()
    {
        var version = Assembly.GetEntryAssembly()?.GetName().Version;
        return new ApplicationInfo(version == null ? "1.0.0" : version.ToString(3));
    }
}
