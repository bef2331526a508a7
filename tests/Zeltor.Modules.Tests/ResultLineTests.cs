using Zeltor.Platform;

namespace Zeltor.Modules.Tests;

/// <summary>
/// The win window says what happened in every game: the bot's first win from a fresh data folder reports the module's
/// own result line and a best above 0, the number the hub card shows (games without points keep their own number).
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ResultLineTests
{
    private const int MaxFrames = 20000;

    public static TheoryData<string> Scenes => RegisteredScenes.WithBots();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AWinSaysWhatHappenedAndKeepsABest(string scene)
    {
        var entry = RegisteredScenes.All.Single(e => e.SceneName == scene);
        var data = Directory.CreateTempSubdirectory("zeltor-result-").FullName;
        try
        {
            using var game = GameContext.Open(entry.AssemblyName, scene, new GameContextOptions
            {
                DataDir = data,
                AssemblyDirectory = AppContext.BaseDirectory,
                Seed = 1,
            });
            game.Engine.Input.Source = game.CreateBot()!;
            var report = game.Engine.Report;
            for (int i = 0; i < MaxFrames && report.State != "WIN"; i++) game.Frame(1f / 60f);
            Assert.Equal("WIN", report.State);
            Assert.False(string.IsNullOrWhiteSpace(report.Result), $"{scene}: the win window has no result line");
            Assert.True(report.Best > 0, $"{scene}: a first win keeps no best (\"{report.Result}\", best {report.Best})");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
