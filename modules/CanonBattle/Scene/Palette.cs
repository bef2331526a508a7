/*
 * Names the colours that the scene's builders share, so one edit recolours each place that uses a
 * name. The colours are set once, when the class is initialised, while Theme asks the kit again on
 * each read.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>The battlefield's colours: the player's blue cannon crew against the enemy's red towers, on a summer meadow by a river.</summary>
internal static class Palette
{
    public static KitTheme Theme => KitThemes.Meadow;

    public static readonly Color Grass = Color.FromHex("#7BC46A");
    public static readonly Color GrassStripe = Color.FromHex("#6DB65D");
    public static readonly Color Meadow = Color.FromHex("#8FCF74");
    public static readonly Color Hill = Color.FromHex("#5FA653");
    public static readonly Color River = Color.FromHex("#3FA7D6");
    public static readonly Color Bank = Color.FromHex("#C9B27C");
    public static readonly Color RailWood = Color.FromHex("#7A5230");
    public static readonly Color RailIron = Color.FromHex("#4B5563");

    public static readonly Color Carriage = Color.FromHex("#2F5DA8");
    public static readonly Color CarriageTrim = Color.FromHex("#1E3A8A");
    public static readonly Color Iron = Color.FromHex("#2B2F36");
    public static readonly Color IronShine = Color.FromHex("#565D69");
    public static readonly Color Wheel = Color.FromHex("#8B5A2B");
    public static readonly Color WheelRim = Color.FromHex("#3A2A1A");
    public static readonly Color PlayerFlag = Color.FromHex("#3B82F6");

    /// <summary>
    /// FieldTemplates.Block picks the wood or stone pair by the tower's stone flag; the dark
    /// partner draws the bands and merlons, so it must stand out from the main colour.
    /// </summary>
    public static readonly Color Wood = Color.FromHex("#C08A4D");
    public static readonly Color WoodDark = Color.FromHex("#8A5A2E");
    public static readonly Color Stone = Color.FromHex("#A3A9B3");
    public static readonly Color StoneDark = Color.FromHex("#6B7280");
    /// <summary>
    /// Shared by the towers' flags, the helmets of guards and drummer, and the drum's hoop.
    /// </summary>
    public static readonly Color EnemyFlag = Color.FromHex("#E63946");
    public static readonly Color FlagMark = Color.White;
    public static readonly Color Pole = Color.FromHex("#3F3F46");

    public static readonly Color Ball = Color.FromHex("#1F2328");
    /// <summary>
    /// The fourth pair of digits is opacity: CC is 204 of 255, or 0.8.
    /// </summary>
    public static readonly Color Smoke = Color.FromHex("#E5E7EBCC");
    public static readonly Color Dust = Color.FromHex("#C9B58ACC");
    public static readonly Color Splinter = Color.FromHex("#D9A066");
}
