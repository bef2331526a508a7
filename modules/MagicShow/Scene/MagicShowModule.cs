/*
 * Registers the show as a game module with one scene, pairing the builder that assembles it with a
 * factory that makes a new bot on each call.
 */
using Zeltor.MagicShow;
using Zeltor.Platform;

[assembly: GameModule(typeof(MagicShowModule))]

namespace Zeltor.MagicShow;

/// <summary>The module's entry: the stage show where the player draws the cut and the magician saws the box along it, with its bot.</summary>
public sealed class MagicShowModule : IGameModule
{
    public const string SceneName = "MagicShow";

    /// <summary>
    /// Puts CutJudge's rules into words: the stroke must reach the box's top and bottom edges,
    /// within a small slack, and stay inside the band wherever it passes over the box. Change both
    /// together.
    /// </summary>
    public const string ControlsText =
        "Draw the cut on the magician's box in one stroke: press just above the box, trace the dotted line down and let go below it.\n" +
        "The magician walks over and saws along your line. Keep inside the pale band around the dotted line and the trick works;\n" +
        "stray out of it, or stop short of the box's edge, and the saw hits the assistant. Drag her raised hands to wave to the crowd.";

    public string Name => "MagicShow";

    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            MagicShowScene.Title,
            "Draw the line the magician saws the box along, and keep the assistant in one piece.",
            ControlsText,
            MagicShowScene.Build,
            static () => new MagicShowBot(),
            Keys: [],
            Group: GameGroups.Puzzle),
    ];
}
