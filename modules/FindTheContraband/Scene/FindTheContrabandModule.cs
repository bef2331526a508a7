/*
 * Registers the car search with the platform through the assembly attribute and describes its
 * single scene. The scene entry carries the build method and a bot factory as delegates, so
 * listing the scenes builds neither the level nor the bot.
 */
using Zeltor.FindTheContraband;
using Zeltor.Platform;

[assembly: GameModule(typeof(FindTheContrabandModule))]

namespace Zeltor.FindTheContraband;

/// <summary>The module's entry: one scene, the car search at the border checkpoint, with its bot.</summary>
public sealed class FindTheContrabandModule : IGameModule
{
    public const string SceneName = "FindTheContraband";

    public const string ControlsText =
        "The car drives up to the checkpoint and the dog sniffs every object in it.\n" +
        "When the dog finds contraband, a red ! pops up: tap that object to put it on the evidence tray.\n" +
        "Tapping a clean object is a mistake; too many, or running out of time, fails the level.";

    public string Name => "FindTheContraband";

    /// <summary>
    /// The initialiser fills this list once per module instance, while the bot lambda returns a new
    /// bot on each call.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            FindTheContrabandScene.Title,
            "A sniffer dog searches the car at the border: tap what it finds.",
            ControlsText,
            FindTheContrabandScene.Build,
            static () => new FindTheContrabandBot(),
            Keys: [],
            Group: GameGroups.Puzzle),
    ];
}
