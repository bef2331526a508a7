/*
 * Registers the module through the assembly attribute and describes its single scene, tying
 * together the title, the help text, the scene builder and a factory that makes a new bot on each
 * call.
 */
using System.Text.Json.Serialization.Metadata;
using Zeltor.Platform;
using Zeltor.Smuggle;

[assembly: GameModule(typeof(SmuggleModule))]

namespace Zeltor.Smuggle;

/// <summary>The module's entry: one scene, the bazaar stall, with its bot.</summary>
public sealed class SmuggleModule : IGameModule
{
    public const string SceneName = "Smuggle";

    public const string ControlsText =
        "The inspector stands with his back to your stall: the clock says when he turns round.\n" +
        "Press on a parcel and drag it: it follows your finger above the counter. Let go over the tray and it drops.\n" +
        "Get every parcel onto the tray in time and your accomplice wheels it away. If he turns first, you are caught.";

    public string Name => "Smuggle";

    /// <summary>
    /// The generated context lists StallLayout as its root type, so another root type read through
    /// this resolver needs its own JsonSerializable attribute on SmuggleJson.
    /// </summary>
    public IJsonTypeInfoResolver? Json => SmuggleJson.Default;

    /// <summary>
    /// Filled once per module instance, so repeated reads return the same list.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            SmuggleScene.Title,
            "Drag the contraband onto the tray before the market inspector turns round.",
            ControlsText,
            SmuggleScene.Build,
            static () => new SmuggleBot(),
            Keys: [],
            Group: GameGroups.Puzzle),
    ];
}
