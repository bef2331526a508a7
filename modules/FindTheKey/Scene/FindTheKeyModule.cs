/*
 * Registers the game with the platform: the assembly attribute names the module class, whose scene
 * list ties the title and help text to the builder and the bot. Nothing is built here;
 * FindTheKeyScene.Build and the bot factory are handed over as delegates.
 */
using Zeltor.FindThekey;
using Zeltor.Platform;

[assembly: GameModule(typeof(FindTheKeyModule))]

namespace Zeltor.FindThekey;

/// <summary>The module's entry: the digging race to a buried key, led by the sensor's lights, with its bot.</summary>
public sealed class FindTheKeyModule : IGameModule
{
    public const string SceneName = "FindTheKey";

    public const string ControlsText =
        "Drag anywhere to steer your blue digger: it tunnels through the sand as it goes.\n" +
        "Sand slows you down; your own tunnels are quick. The lights at the top count how close the key is.\n" +
        "Dig up the key, then run through the door before the red digger does.";

    public string Name => "FindTheKey";

    /// <summary>
    /// Filled once per module object, while each call of the bot factory gives a fresh
    /// FindTheKeyBot.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            "Find the Key",
            "Dig for a buried key with a sensor that lights up as you get closer.",
            ControlsText,
            FindTheKeyScene.Build,
            static () => new FindTheKeyBot(),
            Keys: [],
            Group: GameGroups.Racing),
    ];
}
