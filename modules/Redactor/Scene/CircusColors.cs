/*
 * Gathers the colours that CircusRing paints the tent with and that the theme reuses, so a change
 * to Sawdust, Track, Red or Gold shows in both.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>The big top's colours and the scene's theme.</summary>
internal static class CircusColors
{
    public static readonly Color Sawdust = Color.FromHex("#E9C58A");
    public static readonly Color Track = Color.FromHex("#D9A862");
    public static readonly Color Red = Color.FromHex("#D62839");
    public static readonly Color Cream = Color.FromHex("#FFF3D6");
    public static readonly Color Gold = Color.FromHex("#F6C343");
    public static readonly Color Navy = Color.FromHex("#1F1B4D");
    public static readonly Color Purple = Color.FromHex("#5B2A86");
    public static readonly Color Seat = Color.FromHex("#3A2F6B");
    public static readonly Color Curtain = Color.FromHex("#A4161A");

    /// <summary>Brick colours, one per slice of a wall from the front, repeating.</summary>
    public static readonly Color[] Bricks =
    [
        Color.FromHex("#E63946"), Color.FromHex("#F4A261"), Color.FromHex("#2A9D8F"),
        Color.FromHex("#457B9D"), Color.FromHex("#9B5DE5"), Color.FromHex("#F15BB5"),
    ];

    /// <summary>
    /// Stands picks a skin with (n + tier * 2) % Length, so spectator 4 on tier 1 takes index 6 % 5
    /// = 1. Entries may be added or removed, but an empty array would make that remainder divide by
    /// zero.
    /// </summary>
    public static readonly Color[] Audience =
    [
        Color.FromHex("#F1C27D"), Color.FromHex("#C68642"), Color.FromHex("#8D5524"), Color.FromHex("#FFDBAC"),
        Color.FromHex("#E0AC69"),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the colours it copies;
    /// placed above them it would read them before they are set.
    /// </summary>
    public static readonly KitTheme Theme = new(
        "Circus",
        Sky: Color.FromHex("#2B1B3D"), Ground: Sawdust, GroundAlt: Track,
        Primary: Red, Secondary: Gold, Accent: Color.FromHex("#F15BB5"),
        Danger: Color.FromHex("#D7263D"), Goal: Gold,
        Panel: Color.FromHex("#FFF8F0F2"), Text: Color.FromHex("#3D1F47"), TextMuted: Color.FromHex("#7A5C80"),
        Button: Red, ButtonText: Color.White);
}
