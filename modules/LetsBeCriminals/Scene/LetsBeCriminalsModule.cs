/*
 * Registers the game through the assembly attribute and describes it by a name, a JSON resolver
 * and one scene entry, which pairs the scene's build method with a factory for its bot.
 */
using System.Text.Json.Serialization.Metadata;
using Zeltor.LetsBeCriminals;
using Zeltor.Platform;

[assembly: GameModule(typeof(LetsBeCriminalsModule))]

namespace Zeltor.LetsBeCriminals;

/// <summary>The module's entry: one scene, the binocular lookout over the getaway street, with its bot.</summary>
public sealed class LetsBeCriminalsModule : IGameModule
{
    public const string SceneName = "LetsBeCriminals";

    public const string ControlsText =
        "Tap to raise your binoculars from the roof and zoom in.\n" +
        "Drag to look around; whoever is under the cross-hair gets a yellow ring. Then tap TAG.\n" +
        "Tag the boss (hat and $ bag) before the getaway car is gone. Tagging anyone else fails the level.";

    public string Name => "LetsBeCriminals";

    /// <summary>
    /// The generated context includes fields; HeistLayout keeps its data in public fields, which
    /// System.Text.Json skips by default.
    /// </summary>
    public IJsonTypeInfoResolver? Json => LetsBeCriminalsJson.Default;

    /// <summary>
    /// The initializer runs once per module instance, so repeated reads return the same list.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            LetsBeCriminalsScene.Title,
            "Watch the street through binoculars and tag the boss before the getaway car leaves.",
            ControlsText,
            LetsBeCriminalsScene.Build,
            static () => new LetsBeCriminalsBot(),
            Keys: [],
            Group: GameGroups.Puzzle),
    ];
}
