/*
 * Registers the race with the platform through the assembly attribute, which names the module
 * type. Its single scene entry passes JumpAndRunScene.Build as a delegate, so listing the scene
 * builds nothing.
 */
using Zeltor.JumpAndRun;
using Zeltor.Platform;

[assembly: GameModule(typeof(JumpAndRunModule))]

namespace Zeltor.JumpAndRun;

/// <summary>The module's entry: the airplane drop and sand-digging race with its bot.</summary>
public sealed class JumpAndRunModule : IGameModule
{
    public const string SceneName = "JumpAndRun";

    public const string ControlsText =
        "Tap to let go of the airplane's rope and drop onto the sand.\n" +
        "Drag anywhere to steer: you dig a trench through the sand as you run.\n" +
        "Grab the golden key, then run through the door before a red rival does.";

    public string Name => "JumpAndRun";

    /// <summary>
    /// The initializer runs once per module instance, so later reads return the same list; the bot
    /// factory makes a new JumpAndRunBot on each call.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            "Jump & Run",
            "Drop from a plane, dig through the sand to the key and race to the door.",
            ControlsText,
            JumpAndRunScene.Build,
            static () => new JumpAndRunBot()),
    ];
}
