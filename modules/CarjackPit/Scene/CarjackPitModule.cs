/*
 * Registers the pit run through the assembly attribute, which names the module class; its one
 * scene entry pairs the scene's build method with a factory for the bot.
 */
using Zeltor.Carjack;
using Zeltor.Platform;

[assembly: GameModule(typeof(CarjackPitModule))]

namespace Zeltor.Carjack;

/// <summary>The module's entry: the pit-maneuver run with one car and no thief, and its bot.</summary>
public sealed class CarjackPitModule : IGameModule
{
    public const string SceneName = "CarjackPit";

    /// <summary>
    /// Mirrors PlayerCarController.FixedUpdate, where dragging shifts the steering offset and
    /// releasing eases it to 0.5, so change both together.
    /// </summary>
    public const string ControlsText =
        "Hold anywhere and drag sideways: your car steers left or right; let go and it eases back to straight.\n" +
        "Striped trucks and road works are deadly. Reach the finish gate to win.";

    public string Name => "CarjackPit";

    /// <summary>
    /// Built once per module instance; the lambda creates a new PitBot on each call.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            PitScene.Title,
            "One fast car, four lanes, and road works and trucks in the way: steer clear to the finish.",
            ControlsText,
            PitScene.Build,
            static () => new PitBot(),
            Group: GameGroups.Racing),
    ];
}
