/*
 * Holds the module's shared colours as read-only statics, read by the scene builders, the HUD and
 * the pad sparks. Single colours come first, then the two humanoid colour sets and the kit theme
 * assembled from them. Static initializers run from top to bottom, so a colour must stay above
 * whatever reads it.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>The colours of the hospital corridor.</summary>
internal static class Palette
{
    public static readonly Color Floor = Color.FromHex("#DCE7EC");
    /// <summary>
    /// Also the theme's GroundAlt and the HUD's progress bar, so a change here shows in all of
    /// them.
    /// </summary>
    public static readonly Color FloorTile = Color.FromHex("#C9D8DF");
    public static readonly Color FloorStripe = Color.FromHex("#38BDF8");
    public static readonly Color Wall = Color.FromHex("#F1F5F4");
    public static readonly Color WallBand = Color.FromHex("#7DD3C0");
    public static readonly Color Skirting = Color.FromHex("#64748B");
    public static readonly Color Door = Color.FromHex("#93C5FD");
    public static readonly Color DoorFrame = Color.FromHex("#475569");
    public static readonly Color Window = Color.FromHex("#BAE6FD");
    public static readonly Color Rail = Color.FromHex("#CBD5E1");
    public static readonly Color Ramp = Color.FromHex("#FDE68A");
    public static readonly Color RampStripe = Color.FromHex("#1F2937");
    public static readonly Color Steel = Color.FromHex("#94A3B8");
    /// <summary>
    /// Same value as DoorFrame, but a separate field, so either can change alone.
    /// </summary>
    public static readonly Color SteelDark = Color.FromHex("#475569");
    public static readonly Color Mattress = Color.FromHex("#E0F2FE");
    public static readonly Color Sheet = Color.FromHex("#FFFFFF");
    public static readonly Color Tyre = Color.FromHex("#1F2937");
    public static readonly Color PadUp = Color.FromHex("#F97316");
    public static readonly Color PadAhead = Color.FromHex("#A855F7");
    public static readonly Color PadBack = Color.FromHex("#0EA5E9");
    public static readonly Color PadArrow = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Green of the pad sparks and the HUD's ward square; the theme's own Goal, set below, is a
    /// different colour.
    /// </summary>
    public static readonly Color Goal = Color.FromHex("#22C55E");
    public static readonly Color GoalSign = Color.FromHex("#15803D");
    public static readonly Color Red = Color.FromHex("#EF4444");
    public static readonly Color Plant = Color.FromHex("#16A34A");
    public static readonly Color Pot = Color.FromHex("#B45309");
    public static readonly Color Wood = Color.FromHex("#C08457");

    /// <summary>
    /// Must stay above Patient and Nurse: moved below them, it would still be unset when they are
    /// built.
    /// </summary>
    private static readonly Color Skin = Color.FromHex("#F1C27D");

    /// <summary>The passenger: a hospital gown over bare legs.</summary>
    public static readonly HumanoidColors Patient = new(Skin, Color.FromHex("#A5D8FF"), Color.FromHex("#A5D8FF"), Skin, Color.FromHex("#5B3A1E"));

    /// <summary>The nurse pushing the stretcher, in green scrubs.</summary>
    public static readonly HumanoidColors Nurse = new(Skin, Color.FromHex("#10B981"), Color.FromHex("#047857"), Color.White, Color.FromHex("#1F1F1F"));

    /// <summary>
    /// The with expression copies Ocean and replaces just the members listed, leaving the kit's
    /// theme unchanged. Goal here is yellow and colours the HUD's first-move hint.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Ocean with
    {
        Name = "Hospital",
        Sky = Color.FromHex("#CFE8F3"),
        Ground = Floor,
        GroundAlt = FloorTile,
        Goal = Color.FromHex("#FACC15"),
    };
}
