/*
 * The assembly attribute names the type below as the game module, and its scene list gives each of
 * two entries its texts, a scene builder and a bot. Both entries build through CarSupPlaneScene,
 * the second with recording on. The race's bot plays at its best skill, while the recorder's takes
 * its skill from the current level, so a recorded track suits the level it was made on.
 */
using Zeltor.CarSupPlane;
using Zeltor.Platform;

[assembly: GameModule(typeof(CarSupPlaneModule))]

namespace Zeltor.CarSupPlane;

/// <summary>The module's entry: the shape-shifting race against a recorded rival, and the recorder that makes the rivals' tracks.</summary>
public sealed class CarSupPlaneModule : IGameModule
{
    public const string ModuleName = "CarSupPlane";
    public const string SceneName = "CarSupPlane";
    public const string RecorderName = "CarSupPlaneRecorder";

    /// <summary>
    /// Both entries use this text and the recorder appends a line about its saved track, so the
    /// wording has to suit both.
    /// </summary>
    public const string ControlsText =
        "One button: press and hold anywhere on the screen (or the space key).\n" +
        "Car: hold to speed up, let go to brake. Submarine and airplane: hold to climb, let go to dive.\n" +
        "Glowing portals turn you into the form on their sign. Fly through the openings in the walls and cross the finish before the red rival.";

    public string Name => ModuleName;

    /// <summary>
    /// Filled once per module instance. Builders and bots are held as delegates, so no scene or bot
    /// is made until one is called.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            CarSupPlaneScene.Title,
            "Drive, dive and fly with one button: portals turn your car into a submarine and an airplane.",
            ControlsText,
            CarSupPlaneScene.Build,
            static () => new CarSupPlaneBot(),
            Keys: [Key.Space],
            Group: GameGroups.Racing),
        new ModuleScene(
            RecorderName,
            "Car Sub Plane: Track Recorder",
            "Race a course alone; your button track is saved as a rival for it.",
            ControlsText + "\nThe track is written to the data folder as CarSupPlane/Tracks/<course>.json when you cross the finish.",
            CarSupPlaneScene.BuildRecorder,
            static () => new CarSupPlaneBot(rivalOfLevel: true),
            StoreName: RecorderName,
            Keys: [Key.Space],
            Group: GameGroups.Extras),
    ];
}
