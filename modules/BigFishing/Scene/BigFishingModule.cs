/*
 * Registers the trawler game with the platform: the assembly attribute names the module type, and
 * its scene list carries the title, the help text and the two factories that make the scene and
 * its bot.
 */
using Zeltor.BigFishing;
using Zeltor.Platform;

[assembly: GameModule(typeof(BigFishingModule))]

namespace Zeltor.BigFishing;

/// <summary>The module's entry: the trawler in the bay and its bot.</summary>
public sealed class BigFishingModule : IGameModule
{
    public const string SceneName = "BigFishing";

    public const string ControlsText =
        "Drag anywhere to steer the trawler with the joystick that appears under your thumb; let go and it stops.\n" +
        "Sweep the shoals: fish that swim into the net's open front stay in it.\n" +
        "Tow the catch into the yellow ring by the mother ship to fill the goal bar before the clock runs out.\n" +
        "Keep the net off the spiky reefs and away from the whale: they tear it.";

    public string Name => "BigFishing";

    /// <summary>
    /// The builder and the bot factory are passed as delegates, so creating the module builds no
    /// scene. The key list is empty because steering uses only the pointer.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            BigFishingScene.Title,
            "Drag a trawl net through the shoals and fill the mother ship's hold before it sails.",
            ControlsText,
            BigFishingScene.Build,
            static () => new BigFishingBot(),
            Keys: [],
            Group: GameGroups.Action),
    ];
}
