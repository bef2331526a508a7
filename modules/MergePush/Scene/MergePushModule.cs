/*
 * Registers MergePush with the platform through the assembly attribute and describes its one scene
 * as data: texts, keys, group, the method that builds it and a factory for its bot. Nothing of the
 * scene is built here.
 */
using Zeltor.MergePush;
using Zeltor.Platform;

[assembly: GameModule(typeof(MergePushModule))]

namespace Zeltor.MergePush;

/// <summary>The module's entry: one scene, the merge board above the push-bar field, with its bot.</summary>
public sealed class MergePushModule : IGameModule
{
    public const string SceneName = "MergePush";

    public const string ControlsText =
        "Swipe (or press an arrow key) to slide every piece; equal numbers merge.\n" +
        "When one piece is left, hold it, drag it onto the field and let go: it bursts into fighters.\n" +
        "Fighters push the bars; two goals win the level.";

    public string Name => "MergePush";

    /// <summary>
    /// Build is handed over as a delegate, not called, and each call of the lambda makes a new bot,
    /// so no bot carries its plan over to another.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            "Merge & Push",
            "Merge the board into one piece, drop it and push the bars into the goals.",
            ControlsText,
            MergePushScene.Build,
            static () => new MergePushBot(),
            Keys: [Key.RightArrow, Key.LeftArrow, Key.UpArrow, Key.DownArrow],
            Group: GameGroups.Puzzle),
    ];
}
