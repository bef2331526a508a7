/*
 * Registers the race with the platform: the assembly attribute names the module class, and its
 * scene list ties the title and help text to the method that builds the scene and a factory for
 * the bot.
 */
using Zeltor.BeachBallRacer;
using Zeltor.Platform;

[assembly: GameModule(typeof(BeachBallRacerModule))]

namespace Zeltor.BeachBallRacer;

/// <summary>The module's entry: the beach-ball race along the shore, with its bot.</summary>
public sealed class BeachBallRacerModule : IGameModule
{
    public const string SceneName = "BeachBallRacer";

    public const string ControlsText =
        "Drag anywhere to run: your runner (blue) kicks the striped ball the way it runs into it.\n" +
        "Shove the crates out of your lane and keep the ball rolling to the goal at the end.\n" +
        "Get your ball into the goal before the red runner gets theirs there.";

    public string Name => "BeachBallRacer";

    /// <summary>
    /// The list is made once per module instance, while the lambda returns a new bot on each call,
    /// so bots share no state.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            "Beach Ball Racer",
            "Kick a giant beach ball down the shore and beat the red runner to the goal.",
            ControlsText,
            BeachBallRacerScene.Build,
            static () => new BeachBallRacerBot(),
            Keys: [],
            Group: GameGroups.Racing),
    ];
}
