/*
 * Registers the module with the platform through the assembly attribute and describes its one
 * scene. The scene entry hands over ZipLinesScene.Build and a bot factory as delegates, so neither
 * runs when the list is made.
 */
using Zeltor.Platform;
using Zeltor.ZipLines;

[assembly: GameModule(typeof(ZipLinesModule))]

namespace Zeltor.ZipLines;

/// <summary>The module's entry: the zip-line rail shooter with its bot.</summary>
public sealed class ZipLinesModule : IGameModule
{
    public const string SceneName = "ZipLines";

    public const string ControlsText =
        "On a roof edge: hold to aim the hook at a yellow pad, release to zip across.\n" +
        "On a roof: drag to aim (holding sprays water on fires), release to throw a water balloon.\n" +
        "Soak every friend on the roof to ride the rail to the next edge; don't let one touch you.";

    public string Name => "ZipLines";

    /// <summary>
    /// Each call of the lambda gives a new bot, so no phase or target carries over.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            "Zip Lines",
            "Zip across the rooftops and soak every friend with water balloons.",
            ControlsText,
            ZipLinesScene.Build,
            static () => new ZipLinesBot()),
    ];
}
