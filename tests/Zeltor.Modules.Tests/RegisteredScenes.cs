using Zeltor.Game;

namespace Zeltor.Modules.Tests;

/// <summary>Every playable scene registered in the app, as test cases.</summary>
public static class RegisteredScenes
{
    private static readonly Lazy<SceneDirectory> Directory = new(() => SceneDirectory.Discover(AppContext.BaseDirectory));

    public static IReadOnlyList<SceneEntry> All => Directory.Value.Entries;

    public static TheoryData<string, string> Names()
    {
        var data = new TheoryData<string, string>();
        foreach (var e in All) data.Add(e.AssemblyName, e.SceneName);
        return data;
    }

    public static TheoryData<string> WithBots()
    {
        var data = new TheoryData<string>();
        foreach (var e in All)
            if (e.Scene.CreateBot != null) data.Add(e.SceneName);
        return data;
    }

    /// <summary>A budget from the environment (longer runs on demand), else the small CI one.</summary>
    public static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var v) && v > 0 ? v : fallback;
}
