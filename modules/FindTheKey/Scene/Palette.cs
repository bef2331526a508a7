/*
 * Holds the named colours as static values, parsed from hex once when the type is first used, and
 * derives the kit theme from one of them.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The colours of the sand block.</summary>
internal static class Palette
{
    public static readonly Color Sand = Color.FromHex("#EFCB85");
    public static readonly Color DugSand = Color.FromHex("#8F6234");
    public static readonly Color HardSand = Color.FromHex("#C99A5B");
    public static readonly Color Stone = Color.FromHex("#A8947C");
    public static readonly Color StoneDark = Color.FromHex("#7C6A55");
    public static readonly Color Grass = Color.FromHex("#6DBE5A");
    public static readonly Color Gold = Color.FromHex("#FACC15");
    public static readonly Color GoldDark = Color.FromHex("#CA8A04");
    public static readonly Color Door = Color.FromHex("#7C3AED");
    public static readonly Color DoorFrame = Color.FromHex("#5B3A29");
    public static readonly Color Pit = Color.FromHex("#6B4A2B");
    public static readonly Color PlayerMarker = Color.FromHex("#3B82F6");
    public static readonly Color LightOn = Color.FromHex("#22C55E");
    public static readonly Color LightOff = Color.FromHex("#334155");

    /// <summary>
    /// Looked up again on each read, unlike the fields above, so nothing is stored here.
    /// </summary>
    public static HumanoidColors PlayerDigger => HumanoidColors.Player;

    public static HumanoidColors RivalDigger => HumanoidColors.Enemy;

    /// <summary>
    /// Copies the Ocean theme and replaces three of its properties. Static initialisers run in
    /// textual order, so this must stay below HardSand, or Ground would take an unset colour.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Ocean with { Name = "Sand block", Sky = Color.FromHex("#9ADCF5"), Ground = HardSand };
}
