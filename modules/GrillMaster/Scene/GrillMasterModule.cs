/*
 * Registers the barbecue with the platform through the assembly attribute, which names the module
 * type. Its one scene entry ties the texts to GrillMasterScene.Build and to a factory for the bot.
 */
using Zeltor.GrillMaster;
using Zeltor.Platform;

[assembly: GameModule(typeof(GrillMasterModule))]

namespace Zeltor.GrillMaster;

/// <summary>The module's entry: one scene, the backyard barbecue, with its bot.</summary>
public sealed class GrillMasterModule : IGameModule
{
    public const string SceneName = "GrillMaster";

    public const string ControlsText =
        "Hold a piece of raw food for a moment to pick it up, drag it onto the grill and let go.\n" +
        "The face on the grill cooks: its bar (with the flame) fills and darkens. Tap the piece to flip it.\n" +
        "When both bars sit in the band on the customer's bubble, drag the piece onto their plate.\n" +
        "Wrong food costs patience; drop it in the bin. Burnt food, or a customer out of patience, fails the level.";

    public string Name => "GrillMaster";

    /// <summary>
    /// The list is made once per module, but the factory returns a new bot on each call, so the
    /// pieces and customers one bot remembers are not shared with another.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            GrillMasterScene.Title,
            "Flip steaks, burgers and sausages on the barbecue and serve them just as each guest likes.",
            ControlsText,
            GrillMasterScene.Build,
            static () => new GrillMasterBot(),
            Keys: [],
            Group: GameGroups.Action),
    ];
}
