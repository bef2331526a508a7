/*
 * Registers the module through an assembly attribute and describes its two scenes, each as a name,
 * texts, a build method and a bot factory. The builders and factories are handed over as
 * delegates, so creating the list builds no scene and no bot.
 */
using Zeltor.FindTheSmuggler;
using Zeltor.Platform;

[assembly: GameModule(typeof(FindTheSmugglerModule))]

namespace Zeltor.FindTheSmuggler;

/// <summary>The module's entry: the airport luggage check with its bot, and the small rope scene the leash is made with.</summary>
public sealed class FindTheSmugglerModule : IGameModule
{
    public const string SceneName = "FindTheSmuggler";
    public const string RopeSceneName = "RopeExample";

    /// <summary>
    /// The words OPEN and CART are typed out here, while the bot finds its buttons by the
    /// SmugglerHud captions, so a renamed caption has to be changed here as well.
    /// </summary>
    public const string ControlsText =
        "Hold and drag anywhere to walk the guard; the sniffer dog on his leash checks the bags near him.\n" +
        "A bag the dog barks at gets a red ! : tap it, then OPEN it to catch the smuggler.\n" +
        "Tap a bag with a green OK and choose CART to clear it early. Opening a clean bag, or letting a smuggler's bag\n" +
        "reach the cart, fails the level. Space: every passer-by trips (a desktop shortcut).";

    public string Name => "FindTheSmuggler";

    /// <summary>
    /// Filled once per module instance, so each read returns the same list; only the luggage check
    /// declares a key, Space.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            FindTheSmugglerScene.Title,
            "Walk the sniffer dog along the baggage belt and open the smugglers' bags.",
            ControlsText,
            FindTheSmugglerScene.Build,
            static () => new FindTheSmugglerBot(),
            Keys: [Key.Space],
            Group: GameGroups.Puzzle),
        new ModuleScene(
            RopeSceneName,
            RopeExampleScene.Title,
            "A physical rope hangs between two posts and swings under gravity.",
            "Tap to start, then tap anywhere to give the rope a push (five pushes end the level); drag to move its left post.",
            RopeExampleScene.Build,
            static () => new RopeExampleBot(),
            Group: GameGroups.Extras),
    ];
}
