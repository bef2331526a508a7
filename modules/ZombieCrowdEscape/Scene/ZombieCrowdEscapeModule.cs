/*
 * Registers the game with the platform: the assembly attribute names the module type, and its
 * single scene entry ties the title and texts to the method that builds the scene and to a factory
 * for the bot.
 */
using Zeltor.Platform;
using Zeltor.ZombieCrowdEscape;

[assembly: GameModule(typeof(ZombieCrowdEscapeModule))]

namespace Zeltor.ZombieCrowdEscape;

/// <summary>The module's entry: the gunman's escape up the zombie street, and its bot.</summary>
public sealed class ZombieCrowdEscapeModule : IGameModule
{
    public const string SceneName = "ZombieCrowdEscape";

    public const string ControlsText =
        "Drag anywhere to run: the joystick appears under your thumb.\n" +
        "Your gun fires by itself at the nearest zombie in range; every survivor you reach joins you and fires too.\n" +
        "Reach the EVAC helipad at the end of the street. Don't let a zombie touch you.";

    public string Name => "ZombieCrowdEscape";

    /// <summary>
    /// Filled once per module instance; both delegates are only stored here, so no scene or bot
    /// exists until they are called.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            ZombieCrowdEscapeScene.Title,
            "Run a ruined street to the evac, pick up survivors who shoot with you, and keep the horde off.",
            ControlsText,
            ZombieCrowdEscapeScene.Build,
            static () => new ZombieCrowdEscapeBot(),
            Group: GameGroups.Action),
    ];
}
