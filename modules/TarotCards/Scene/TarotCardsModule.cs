/*
 * Registers the module through the assembly attribute and describes its single scene by handing
 * over TarotCardsScene.Build and a bot factory as delegates, so neither runs when the description
 * is created.
 */
using Zeltor.Platform;
using Zeltor.TarotCards;

[assembly: GameModule(typeof(TarotCardsModule))]

namespace Zeltor.TarotCards;

/// <summary>The module's entry: one scene, the fortune teller's table, with its bot.</summary>
public sealed class TarotCardsModule : IGameModule
{
    public const string SceneName = "TarotCards";

    public const string ControlsText =
        "The client walks in and tells you the fate they wish for.\n" +
        "Tap the deck to draw each card: it shows its fate in the middle, then lies down at its place.\n" +
        "When all are on the table, tap the card with the wished fate. Face-down cards: remember where it went.\n" +
        "Keys 1, 2, 3 name love, death, riches where the cards lie face up.";

    public string Name => "TarotCards";

    /// <summary>
    /// Built once per module instance. The three keys listed are the ones ControlsText explains, so
    /// a change to either has to be made in both.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            TarotCardsScene.Title,
            "Draw the cards and tell the client the fate they wished for.",
            ControlsText,
            TarotCardsScene.Build,
            static () => new TarotCardsBot(),
            Keys: [Key.Alpha1, Key.Alpha2, Key.Alpha3],
            Group: GameGroups.Story),
    ];
}
