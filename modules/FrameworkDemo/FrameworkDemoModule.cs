using Zeltor.FrameworkDemo;
using Zeltor.Platform;

[assembly: GameModule(typeof(FrameworkDemoModule))]

namespace Zeltor.FrameworkDemo;

/// <summary>The framework's own demo: a runner on a track built from level recipes, played with the kit's level flow.</summary>
public sealed class FrameworkDemoModule : IGameModule
{
    public const string SceneName = "FrameworkDemo";

    public string Name => "FrameworkDemo";

    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            RunnerScene.Title,
            "Run a track built from level recipes: dodge the red blocks, pick a multiplier gate, cross the finish.",
            "Tap to start, then drag left and right to steer.",
            RunnerScene.Build,
            static () => new RunnerBot(),
            Group: GameGroups.Extras),
    ];
}
