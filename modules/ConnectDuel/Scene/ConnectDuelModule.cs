/*
 * Registers the duel with the platform through the assembly attribute and describes its single
 * scene, which ConnectDuelScene.Build fills and a new ConnectDuelBot can play.
 */
using Zeltor.ConnectDuel;
using Zeltor.Platform;

[assembly: GameModule(typeof(ConnectDuelModule))]

namespace Zeltor.ConnectDuel;

/// <summary>The module's entry: the dusk-street duel and its bot.</summary>
public sealed class ConnectDuelModule : IGameModule
{
    public const string SceneName = "ConnectDuel";

    public const string ControlsText =
        "Press on a symbol of the board and slide across the others in the order of the sequence above the board.\n" +
        "Each matching symbol lights and your gun rises; let go with the whole sequence lit to fire.\n" +
        "The rival lights its own sign one symbol at a time: shoot before it is full.";

    public string Name => "ConnectDuel";

    /// <summary>
    /// The initializer runs once per module instance, so repeated reads return the same list; the
    /// build method and bot factory are only stored as delegates here.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            ConnectDuelScene.Title,
            "Draw the symbol chain faster than the rival lights his sign, and win the shoot-out.",
            ControlsText,
            ConnectDuelScene.Build,
            static () => new ConnectDuelBot()),
    ];
}
