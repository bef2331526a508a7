using Zeltor.Platform;

namespace Zeltor.Modules.Tests;

/// <summary>
/// A player who opens a game and looks at it without touching anything must not lose: every registered scene, left
/// alone for 3,000 frames (50 s), is still waiting on its ready screen.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class IdleOnReadyTests
{
    private const int Frames = 3000;

    public static TheoryData<string, string> Scenes => RegisteredScenes.Names();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NoLevelIsLostBeforeThePlayersFirstInput(string assembly, string scene)
    {
        var data = Directory.CreateTempSubdirectory("zeltor-idle-").FullName;
        try
        {
            using var game = GameContext.Open(assembly, scene, new GameContextOptions
            {
                DataDir = data,
                AssemblyDirectory = AppContext.BaseDirectory,
                Seed = 1,
            });
            for (int i = 0; i < Frames; i++) game.Frame(1f / 60f);
            Assert.Equal("READY", game.Engine.Report.State);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
