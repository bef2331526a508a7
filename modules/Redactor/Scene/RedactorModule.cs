/*
 * Registers the module with the engine through the assembly attribute and describes its single
 * scene, handing over the scene builder and a bot factory as delegates to be run later.
 */
using System.Text.Json.Serialization.Metadata;
using Zeltor.Platform;
using Zeltor.Redactor;

[assembly: GameModule(typeof(RedactorModule))]

namespace Zeltor.Redactor;

/// <summary>The module's entry: one scene, the clown walking through walls of bricks in the circus ring, with its bot.</summary>
public sealed class RedactorModule : IGameModule
{
    public const string SceneName = "Redactor";

    public const string ControlsText =
        "The clown walks forward on his own when the show starts.\n" +
        "Tap a brick wall to knock out its next slice; the number over a wall says how many taps it still needs.\n" +
        "Knock every wall down before he reaches it: a wall still standing stops him and the show is lost.";

    public string Name => "Redactor";

    /// <summary>
    /// Source-generated metadata covering WallLayout with its public fields, which JSON
    /// serialization would skip by default.
    /// </summary>
    public IJsonTypeInfoResolver? Json => RedactorJson.Default;

    /// <summary>
    /// Built once per module instance, so repeated reads return the same list; each call of the bot
    /// delegate makes a fresh bot.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            RedactorScene.Title,
            "A clown walks through walls of bricks: tap them down before he bumps into one.",
            ControlsText,
            RedactorScene.Build,
            static () => new RedactorBot(),
            Keys: [],
            Group: GameGroups.Action),
    ];
}
