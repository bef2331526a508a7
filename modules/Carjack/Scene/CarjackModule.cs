/*
 * Announces the chase to the platform through the assembly attribute and describes its single
 * scene, which CarjackScene builds and CarjackBot can play.
 */
using Zeltor.Carjack;
using Zeltor.Platform;

[assembly: GameModule(typeof(CarjackModule))]

namespace Zeltor.Carjack;

/// <summary>The module's entry: the car chase with the jumping thief, and its bot.</summary>
public sealed class CarjackModule : IGameModule
{
    public const string SceneName = "Carjack";

    public const string ControlsText =
        "Hold anywhere and drag sideways: the car the thief clings to steers left or right.\n" +
        "Let go: the thief jumps forward; touching a car in the air, he grabs it.\n" +
        "Striped trucks, road works and the road itself are deadly. Reach the finish gate to win.";

    public string Name => "Carjack";

    /// <summary>
    /// Build and the bot are passed as delegates, so creating the module builds neither; each call
    /// of the lambda returns a new bot with no finger or lane state left over.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            CarjackScene.Title,
            "Cling to a car roof, steer through the traffic and leap from car to car to the finish.",
            ControlsText,
            CarjackScene.Build,
            static () => new CarjackBot(),
            Group: GameGroups.Racing),
    ];
}
