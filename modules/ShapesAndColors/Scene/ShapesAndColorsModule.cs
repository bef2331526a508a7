/*
 * Declares the module to the platform through the assembly attribute and describes its single
 * scene. The scene entry ties the menu texts to the method that builds the table and to a factory
 * that makes a new bot on each call.
 */
using Zeltor.Platform;
using Zeltor.ShapesAndColors;

[assembly: GameModule(typeof(ShapesAndColorsModule))]

namespace Zeltor.ShapesAndColors;

/// <summary>The module's entry: one scene, the shape-or-colour puzzle table, with its bot.</summary>
public sealed class ShapesAndColorsModule : IGameModule
{
    public const string SceneName = "ShapesAndColors";

    /// <summary>
    /// The pip counts follow the order of PieceLook.ColorNames, where a colour's index plus one is
    /// its number of pips; reordering the colours means rewording this.
    /// </summary>
    public const string ControlsText =
        "Drag a piece from the tray onto a circle on the board (hold it a moment, then move).\n" +
        "A line is good (green, with a tick) when the pieces at its two ends have the same shape or the same colour.\n" +
        "The pips on a piece's base tell its colour: 1 red, 2 blue, 3 yellow, 4 green.\n" +
        "Make every line good before the time runs out.";

    public string Name => "ShapesAndColors";

    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            ShapesAndColorsScene.Title,
            "Drop pieces so every line joins a shape or a colour.",
            ControlsText,
            ShapesAndColorsScene.Build,
            static () => new ShapesAndColorsBot(),
            Keys: [],
            Group: GameGroups.Puzzle),
    ];
}
