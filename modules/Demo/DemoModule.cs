using Zeltor.Demo;
using Zeltor.Platform;

[assembly: GameModule(typeof(DemoModule))]

namespace Zeltor.Demo;

/// <summary>A small stand-in module: a lit garden of coloured shapes where tapping the glowing orbs wins the level.</summary>
public sealed class DemoModule : IGameModule
{
    public string Name => "Demo";

    public IReadOnlyList<ModuleScene> Scenes { get; } = new[]
    {
        new ModuleScene(
            "Demo",
            "Orb Garden",
            "Tap the three glowing orbs before the clock runs out.",
            "Tap to start, then tap each of the three glowing orbs before the clock at the top runs out.",
            DemoScene.Build,
            static () => new DemoBot(),
            Group: GameGroups.Extras),
    };
}
