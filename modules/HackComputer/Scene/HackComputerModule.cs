/*
 * Declares the hack game to the platform through the assembly attribute, and describes its one
 * scene with its texts, build function and bot factory.
 */
using Zeltor.HackComputer;
using Zeltor.Platform;

[assembly: GameModule(typeof(HackComputerModule))]

namespace Zeltor.HackComputer;

/// <summary>The module's entry: one scene, the lab desk and its 3D keyboard, with its bot.</summary>
public sealed class HackComputerModule : IGameModule
{
    public const string SceneName = "HackComputer";

    public const string ControlsText =
        "Wait for the scientist to leave the desk, then tap the 3D keys (or type letters on your keyboard).\n" +
        "A password of the level's length starts the hack; it must load to 100 % before he comes back from his coffee.\n" +
        "Drag anywhere off the keys to look around. Typing while he is near the desk gets you caught.";

    public string Name => "HackComputer";

    /// <summary>
    /// The list is made once per module instance, but Build and the bot lambda are passed as
    /// delegates, so neither runs here. Each call of the lambda gives a new bot with its own typing
    /// position and key list.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            HackComputerScene.Title,
            "Crack the password while the scientist fetches his coffee.",
            ControlsText,
            HackComputerScene.Build,
            static () => new HackComputerBot(),
            Keys: [Key.A, Key.S, Key.D, Key.F],
            Group: GameGroups.Story),
    ];
}
