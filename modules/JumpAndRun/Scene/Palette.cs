/*
 * Gives the scene and runner builders one shared set of colours, so a change here reaches the HUD
 * badge, sand spray, pin and caps together. The fields are set once, in the order they are
 * written, while the two runner colour sets are read from HumanoidColors on each access.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>The colours of the desert race.</summary>
internal static class Palette
{
    public static readonly Color Sand = Color.FromHex("#F2D291");
    public static readonly Color DugSand = Color.FromHex("#A8773F");
    public static readonly Color HardSand = Color.FromHex("#D9B26F");
    public static readonly Color Dune = Color.FromHex("#E3B870");
    public static readonly Color Rock = Color.FromHex("#9C7A5B");
    public static readonly Color RockDark = Color.FromHex("#7A5C43");
    public static readonly Color Cactus = Color.FromHex("#4E9A4B");
    public static readonly Color Sea = Color.FromHex("#38BDF8");
    public static readonly Color Gold = Color.FromHex("#FACC15");
    public static readonly Color GoldDark = Color.FromHex("#CA8A04");
    public static readonly Color Door = Color.FromHex("#7C3AED");
    public static readonly Color DoorFrame = Color.FromHex("#5B3A29");
    public static readonly Color Plane = Color.FromHex("#F8FAFC");
    public static readonly Color PlaneStripe = Color.FromHex("#EF4444");
    public static readonly Color Rope = Color.FromHex("#6B4F3A");
    public static readonly Color PlayerMarker = Color.FromHex("#3B82F6");

    public static HumanoidColors PlayerRunner => HumanoidColors.Player;

    /// <summary>
    /// Its Shirt colour also paints the rival's cap and visor.
    /// </summary>
    public static HumanoidColors RivalRunner => HumanoidColors.Enemy;

    /// <summary>
    /// Must stay below HardSand: static initializers run top to bottom, so placed above it Ground
    /// would copy an unset colour.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Ocean with { Name = "Desert", Sky = Color.FromHex("#8FD3FF"), Ground = HardSand };
}
