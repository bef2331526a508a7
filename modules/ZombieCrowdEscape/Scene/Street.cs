/*
 * Holds the shared palette and the two widths from which the street is laid out. StreetTemplates
 * places ground, walls, houses and wrecks by these values, and the HUD borrows a survivor shirt
 * colour for its badge. Nothing here changes after type initialisation, but the order of the
 * fields matters: static initialisers run from top to bottom, so a field that reads another one
 * has to stand below it.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>The colours of the ruined city and its people, and the street's measures.</summary>
internal static class Street
{
    /// <summary>Half the width characters can walk: the road and both pavements, between the rubble walls.</summary>
    public const float WalkHalfWidth = 5f;

    /// <summary>
    /// The pavements fill the strip from here to WalkHalfWidth, 5 - 3.5 = 1.5 on each side.
    /// StreetTemplates.Ground writes that 1.5 and its half, 0.75, as plain numbers, so a change to
    /// either width has to be carried over there.
    /// </summary>
    public const float RoadHalfWidth = 3.5f;

    public static readonly Color Asphalt = Color.FromHex("#3F4348");
    public static readonly Color AsphaltPatch = Color.FromHex("#34383C");
    public static readonly Color Crack = Color.FromHex("#24272A");
    public static readonly Color Pavement = Color.FromHex("#8A8378");
    public static readonly Color Kerb = Color.FromHex("#6B655C");
    public static readonly Color Rubble = Color.FromHex("#7A6F62");
    public static readonly Color RubbleDark = Color.FromHex("#5A5148");
    public static readonly Color Soot = Color.FromHex("#2B2622");
    public static readonly Color Rust = Color.FromHex("#7C3A1D");
    public static readonly Color BurntPaint = Color.FromHex("#4A3B33");
    public static readonly Color Fire = Color.FromHex("#FF8A1F");
    public static readonly Color FireCore = Color.FromHex("#FFD166");
    public static readonly Color Blood = Color.FromHex("#7F1D1D");
    public static readonly Color Gore = Color.FromHex("#4D7C0F");
    public static readonly Color LaneMark = Color.FromHex("#C9B458");
    public static readonly Color Army = Color.FromHex("#4B5D2A");
    public static readonly Color ArmyDark = Color.FromHex("#34421C");
    public static readonly Color Sandbag = Color.FromHex("#BFA77A");
    public static readonly Color Helipad = Color.FromHex("#2F3A46");
    public static readonly Color SafeLight = Color.FromHex("#86EFAC");
    public static readonly Color Flare = Color.FromHex("#F43F5E");
    public static readonly Color Help = Color.FromHex("#FDE047");
    public static readonly Color Gun = Color.FromHex("#1F2328");
    public static readonly Color Bullet = Color.FromHex("#FFE08A");
    public static readonly Color Flash = Color.FromHex("#FFF3B0");
    public static readonly Color PlayerRing = Color.FromHex("#38BDF8");

    /// <summary>
    /// House colours, picked with a seeded random index up to the array's length. Adding or
    /// removing an entry can therefore recolour existing houses, and an empty array would make the
    /// lookup throw.
    /// </summary>
    public static readonly Color[] Walls =
    [
        Color.FromHex("#8D7B68"), Color.FromHex("#A49581"), Color.FromHex("#6E6259"), Color.FromHex("#9C8873"),
        Color.FromHex("#7D8082"), Color.FromHex("#A1887F"),
    ];

    /// <summary>The gunman: a blue jacket and dark trousers, a helmet.</summary>
    public static readonly HumanoidColors Gunman = HumanoidColors.Player with
    {
        Shirt = Color.FromHex("#2563EB"),
        Pants = Color.FromHex("#1E293B"),
    };

    /// <summary>Survivors in dusty everyday clothes.</summary>
    public static readonly Color[] SurvivorShirts =
    [
        Color.FromHex("#F59E0B"), Color.FromHex("#E879F9"), Color.FromHex("#F97316"), Color.FromHex("#FACC15"),
        Color.FromHex("#FB7185"), Color.FromHex("#FDBA74"),
    ];

    /// <summary>Zombies: green-grey skin, torn dull clothes.</summary>
    public static readonly HumanoidColors[] Zombies =
    [
        // Balding, so the green shows from above as well.
        new(Color.FromHex("#7FA35B"), Color.FromHex("#6B4E3D"), Color.FromHex("#3B3F45"), Color.FromHex("#2A2A2A"), Color.FromHex("#5E7F3F")),
        new(Color.FromHex("#8DB36A"), Color.FromHex("#5C5A4A"), Color.FromHex("#2F3338"), Color.FromHex("#2A2A2A"), Color.FromHex("#6B8F4E")),
        new(Color.FromHex("#6E9450"), Color.FromHex("#7A3B2E"), Color.FromHex("#44403C"), Color.FromHex("#1F1F1F"), Color.FromHex("#4F6B38")),
    ];

    /// <summary>
    /// Copies the Sunset theme and replaces the listed properties; the rest stay as they are there.
    /// It reads Asphalt and AsphaltPatch, so it must stay below them or it would pick up default
    /// colours.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Sunset with
    {
        Name = "Ruined city",
        Sky = Color.FromHex("#C9A78B"),
        Ground = Asphalt,
        GroundAlt = AsphaltPatch,
        Goal = Color.FromHex("#A3E635"),
    };
}
