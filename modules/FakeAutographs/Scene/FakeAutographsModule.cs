/*
 * Registers the module through the assembly attribute and describes its single scene. The scene's
 * builder and bot factory are handed over as delegates, so listing the scenes builds nothing until
 * one of them is called.
 */
using Zeltor.FakeAutographs;
using Zeltor.Platform;

[assembly: GameModule(typeof(FakeAutographsModule))]

namespace Zeltor.FakeAutographs;

/// <summary>The module's entry: one scene, the signing table, with its bot.</summary>
public sealed class FakeAutographsModule : IGameModule
{
    public const string SceneName = "FakeAutographs";

    public const string ControlsText =
        "The star's signature is on the photo (and, on the first levels, traced faintly on the paper).\n" +
        "Hold and drag on the paper to write with the pencil; each press is a new stroke.\n" +
        "Tap Done: the inspector and then the expert examine your copy. Match the signature closely, add little else.";

    public string Name => "FakeAutographs";

    /// <summary>
    /// Filled once, when the module is constructed; the factory makes a new bot on each call, so
    /// bots don't share a stroke count.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            FakeAutographsScene.Title,
            "Forge the star's signature and get it past the expert.",
            ControlsText,
            FakeAutographsScene.Build,
            static () => new FakeAutographsBot(),
            Keys: [],
            Group: GameGroups.Story),
    ];
}
