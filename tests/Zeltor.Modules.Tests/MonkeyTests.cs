using Zeltor.Platform;

namespace Zeltor.Modules.Tests;

/// <summary>
/// Seeded random input on every registered scene. CI runs a small budget; set ZELTOR_MONKEY_FRAMES (e.g. 20000) and
/// ZELTOR_MONKEY_SEEDS (e.g. 5) for a long run. A failure names the scene, the seed and the last input frames.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MonkeyTests
{
    private static readonly int Frames = RegisteredScenes.Setting("ZELTOR_MONKEY_FRAMES", 2500);
    private static readonly int Seeds = RegisteredScenes.Setting("ZELTOR_MONKEY_SEEDS", 2);

    public static TheoryData<string, string> Scenes => RegisteredScenes.Names();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomInputNeverBreaksTheScene(string assembly, string scene)
    {
        var data = Directory.CreateTempSubdirectory("zeltor-monkey-").FullName;
        try
        {
            for (int seed = 1; seed <= Seeds; seed++)
            {
                var report = MonkeyRunner.Run(assembly, scene, seed, Frames, new GameContextOptions
                {
                    DataDir = data,
                    AssemblyDirectory = AppContext.BaseDirectory,
                });
                Assert.True(report.Passed, report.Failure);
                Assert.Equal(Frames, report.Frames);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void EveryRegisteredSceneIsCovered() => Assert.NotEmpty(RegisteredScenes.All);
}
