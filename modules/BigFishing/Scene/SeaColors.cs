/*
 * Keeps the palette that the scene builders draw from, so a shade is changed in one place for
 * every shape that uses it. Plain colours come from hex strings, and the see-through ones lower
 * their alpha afterwards. The figure palettes and the theme are copies of kit presets with a few
 * values replaced. Static fields are initialised from top to bottom, so a field that reads another
 * must stand below it.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>The colours of the bay, the trawler and the fish.</summary>
internal static class SeaColors
{
    /// <summary>
    /// Half transparent, because the sea is one thin slab and the bed and weed more than two units
    /// below have to show through it.
    /// </summary>
    public static readonly Color Sea = Color.FromHex("#1E88C8").WithAlpha(0.5f);
    public static readonly Color SeaDeep = Color.FromHex("#0B3A66");
    public static readonly Color SeaBed = Color.FromHex("#134E7A");
    public static readonly Color Foam = Color.FromHex("#E6F6FF").WithAlpha(0.85f);
    public static readonly Color Crest = Color.FromHex("#CDEBFA").WithAlpha(0.6f);
    public static readonly Color Sand = Color.FromHex("#F2D49B");
    public static readonly Color Grass = Color.FromHex("#6DBE5A");
    public static readonly Color Rock = Color.FromHex("#6B7280");
    public static readonly Color RockDark = Color.FromHex("#4B5563");
    public static readonly Color Danger = Color.FromHex("#EF4444");
    public static readonly Color Hull = Color.FromHex("#F97316");
    public static readonly Color HullDark = Color.FromHex("#C2410C");
    public static readonly Color Deck = Color.FromHex("#B7793F");
    public static readonly Color Cabin = Color.FromHex("#F8FAFC");
    public static readonly Color Glass = Color.FromHex("#38BDF8");
    public static readonly Color Rope = Color.FromHex("#3F2D1E");
    public static readonly Color NetLine = Color.FromHex("#FDE68A");
    public static readonly Color Float = Color.FromHex("#FACC15");
    public static readonly Color FloatStripe = Color.FromHex("#DC2626");
    public static readonly Color Ship = Color.FromHex("#1D4ED8");
    public static readonly Color ShipDark = Color.FromHex("#1E3A8A");
    public static readonly Color ShipDeck = Color.FromHex("#9CA3AF");
    public static readonly Color Crane = Color.FromHex("#FBBF24");
    /// <summary>
    /// Kept faint so that the water stays visible under the disc that marks the unloading area.
    /// </summary>
    public static readonly Color Zone = Color.FromHex("#FDE047").WithAlpha(0.35f);
    public static readonly Color ZoneRing = Color.FromHex("#FACC15");
    public static readonly Color Whale = Color.FromHex("#334155");
    public static readonly Color WhaleBelly = Color.FromHex("#CBD5E1");
    public static readonly Color Eye = Color.FromHex("#0F172A");
    public static readonly Color EyeWhite = Color.FromHex("#F8FAFC");

    /// <summary>The skipper: a yellow oilskin and a dark cap.</summary>
    public static readonly HumanoidColors Skipper = HumanoidColors.Player with
    {
        Shirt = Color.FromHex("#FACC15"),
        Pants = Color.FromHex("#1E3A8A"),
        Hair = Color.FromHex("#1F2937"),
    };

    /// <summary>The crew on the mother ship: orange work vests.</summary>
    public static readonly HumanoidColors Crew = HumanoidColors.Civilian with
    {
        Shirt = Color.FromHex("#FB923C"),
        Pants = Color.FromHex("#334155"),
    };

    /// <summary>
    /// Reads SeaDeep and SeaBed, so it has to stay below them: placed above, it would copy their
    /// default values without any compile error. Whatever is not named here keeps the Ocean
    /// preset's value.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Ocean with { Name = "Fishing bay", Sky = Color.FromHex("#7DD3FC"), Ground = SeaDeep, GroundAlt = SeaBed };
}
