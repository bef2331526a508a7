/*
 * Registers the module with the platform through the assembly attribute and describes its two
 * scenes. Each entry pairs a scene's texts with the method that builds it and a factory for its
 * bot. Both scenes use the same bot class, which looks for either heist controller and so can play
 * both.
 */
using Zeltor.Platform;
using Zeltor.TruckHeist;

[assembly: GameModule(typeof(TruckHeistModule))]

namespace Zeltor.TruckHeist;

/// <summary>The module's entry: the single-robber heist and the crew heist, each with its bot.</summary>
public sealed class TruckHeistModule : IGameModule
{
    public const string SceneName = "TruckHeist";
    public const string CrewSceneName = "TruckHeistCrew";

    public const string ControlsText =
        "Hold anywhere: your truck pulls up beside the target and the robber carries its crates across.\n" +
        "Let go to pull away when a car comes down the middle lane; a crash spills your load.\n" +
        "Empty the target truck to win.";

    public const string CrewControlsText =
        "Hold anywhere: your truck pulls up beside the target and the crew loops across, one crate per trip.\n" +
        "Let go to pull away when a car comes down the middle lane; a crash spills your load.\n" +
        "Empty the target truck to win.";

    public string Name => "TruckHeist";

    /// <summary>
    /// Builders and bot factories are passed as delegates, so creating the list builds no scene.
    /// Each factory call makes a new bot, so the truck and traffic one bot has cached are not
    /// shared with another.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            TruckHeistScene.Title,
            "Hold to pull up beside the loaded truck and steal its crates; let go before the traffic hits you.",
            ControlsText,
            TruckHeistScene.Build,
            static () => new TruckHeistBot()),
        new ModuleScene(
            CrewSceneName,
            TruckHeistScene.CrewTitle,
            "A crew of three loops between the trucks, a crate per trip, while you dodge the traffic.",
            CrewControlsText,
            TruckHeistScene.BuildCrew,
            static () => new TruckHeistBot()),
    ];
}
