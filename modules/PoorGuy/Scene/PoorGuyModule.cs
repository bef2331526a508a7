/*
 * Registers the corridor ride with the platform through the assembly attribute and offers it as a
 * single scene, whose entry pairs PoorGuyScene.Build with a factory that makes a new PoorGuyBot on
 * each call.
 */
using Zeltor.Platform;
using Zeltor.PoorGuy;

[assembly: GameModule(typeof(PoorGuyModule))]

namespace Zeltor.PoorGuy;

/// <summary>The module's entry: the stretcher ride down the hospital corridor, with its bot.</summary>
public sealed class PoorGuyModule : IGameModule
{
    public const string SceneName = "PoorGuy";

    public const string ControlsText =
        "Hold the finger down (or the mouse button) to push the stretcher; let go to brake.\n" +
        "Force pads fling the patient: rings throw him straight up, arrows throw him ahead or back.\n" +
        "Roll under him so he lands on the stretcher again, and wheel him into the green ward bay.\n" +
        "If he touches the floor, the level is lost.";

    public string Name => "PoorGuy";

    /// <summary>
    /// The initializer runs once per module instance, so repeated reads return the same list and
    /// the same ModuleScene.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            "Poor Guy",
            "Race a kicking patient down the hospital corridor without dropping him.",
            ControlsText,
            PoorGuyScene.Build,
            static () => new PoorGuyBot(),
            Keys: [],
            Group: GameGroups.Action),
    ];
}
