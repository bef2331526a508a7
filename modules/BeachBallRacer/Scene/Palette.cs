/*
 * Holds the shared colours in one place, so course pieces, balls and runner markers that should
 * match read the same value. The runner colours are passed through from the kit's humanoid sets,
 * while the rest are parsed from hex once.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>The colours of the beach course.</summary>
internal static class Palette
{
    public static readonly Color Sand = Color.FromHex("#F4D9A0");
    public static readonly Color WetSand = Color.FromHex("#DDBB7E");
    public static readonly Color Lane = Color.FromHex("#F8E6BC");
    public static readonly Color Divider = Color.FromHex("#FFFFFF");
    public static readonly Color DividerBand = Color.FromHex("#EF4444");
    public static readonly Color Sea = Color.FromHex("#38BDF8");
    public static readonly Color Goal = Color.FromHex("#FACC15");
    public static readonly Color GoalPost = Color.FromHex("#F8FAFC");
    public static readonly Color PlayerBall = Color.FromHex("#3B82F6");
    public static readonly Color RivalBall = Color.FromHex("#EF4444");
    public static readonly Color BallWhite = Color.FromHex("#FFFFFF");
    public static readonly Color Marker = Color.FromHex("#3B82F6");

    public static HumanoidColors PlayerRunner => HumanoidColors.Player;

    public static HumanoidColors RivalRunner => HumanoidColors.Enemy;

    /// <summary>
    /// Must stay below Sand: static fields are initialised in textual order, so placed above it the
    /// ground would take an unset colour.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Ocean with { Name = "Beach", Sky = Color.FromHex("#8FD3FF"), Ground = Sand };
}
