/*
 * Registers the module with the platform through an assembly attribute and describes its single
 * scene. The scene entry joins the texts to PickPocketScene.Build, which fills the scene, and to a
 * factory for the bot that can play it.
 */
using Zeltor.PickPocket;
using Zeltor.Platform;

[assembly: GameModule(typeof(PickPocketModule))]

namespace Zeltor.PickPocket;

/// <summary>The module's entry: the market-square thief and its bot.</summary>
public sealed class PickPocketModule : IGameModule
{
    public const string SceneName = "PickPocket";

    public const string ControlsText =
        "Drag anywhere to steer the thief with the joystick that appears under your thumb.\n" +
        "Walk up to someone with a $ over the head: the camera moves in on the back pocket.\n" +
        "Swipe up to pull the wallet or phone out; a swipe down pushes it back. Stall and the victim notices.";

    public string Name => "PickPocket";

    /// <summary>
    /// The initializer runs once per module instance, so repeated reads return the same list, while
    /// the bot lambda makes a new PickPocketBot on each call.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            PickPocketScene.Title,
            "Sneak through the market and lift every wallet with an upward swipe before anyone notices.",
            ControlsText,
            PickPocketScene.Build,
            static () => new PickPocketBot(),
            Group: GameGroups.Action),
    ];
}
