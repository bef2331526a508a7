/*
 * Holds the shared palette as static values that the scene builders read, so a change here
 * recolours every piece using that entry. PlazaTemplates takes the paving, stall and fountain
 * colours and cycles through the shirts by index, while PickPocketScene passes the theme to the
 * level flow. The thief's colours and the theme are copies of kit presets with a few values
 * replaced.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>The colours of the sunny market square and its people.</summary>
internal static class Plaza
{
    public static readonly Color Paving = Color.FromHex("#E4D5B7");
    /// <summary>
    /// Colours the wide base box under the square; the slabs laid on it use Paving, and the
    /// contrast between the two makes the checker.
    /// </summary>
    public static readonly Color PavingAlt = Color.FromHex("#D6C29C");
    public static readonly Color Kerb = Color.FromHex("#B8A27C");
    public static readonly Color Stone = Color.FromHex("#CBD5E1");
    public static readonly Color Water = Color.FromHex("#38BDF8");
    public static readonly Color Gold = Color.FromHex("#FACC15");
    public static readonly Color GoldDark = Color.FromHex("#B45309");
    public static readonly Color Wallet = Color.FromHex("#7C4A24");
    public static readonly Color WalletStitch = Color.FromHex("#F59E0B");
    public static readonly Color Phone = Color.FromHex("#1F2937");
    public static readonly Color PhoneScreen = Color.FromHex("#22D3EE");
    public static readonly Color Mask = Color.FromHex("#111111");
    public static readonly Color Beanie = Color.FromHex("#312E81");
    public static readonly Color Ring = Color.FromHex("#A78BFA");
    public static readonly Color Awning1 = Color.FromHex("#EF4444");
    /// <summary>
    /// Also colours every second fruit on the stalls, so changing it alters more than awnings.
    /// </summary>
    public static readonly Color Awning2 = Color.FromHex("#10B981");
    public static readonly Color Awning3 = Color.FromHex("#3B82F6");
    public static readonly Color Wood = Color.FromHex("#92400E");
    public static readonly Color Fruit = Color.FromHex("#F97316");

    /// <summary>The thief: a dark purple hoodie, black trousers.</summary>
    public static readonly HumanoidColors Thief = HumanoidColors.Player with
    {
        Shirt = Color.FromHex("#4C1D95"),
        Pants = Color.FromHex("#1F2937"),
        Hair = Color.FromHex("#111111"),
    };

    /// <summary>Passers-by in bright everyday clothes.</summary>
    public static readonly Color[] VictimShirts =
    [
        Color.FromHex("#F59E0B"), Color.FromHex("#10B981"), Color.FromHex("#EC4899"), Color.FromHex("#F97316"),
        Color.FromHex("#14B8A6"), Color.FromHex("#EAB308"), Color.FromHex("#84CC16"),
    ];

    /// <summary>
    /// Static fields initialize in textual order, so this must stay below Paving and PavingAlt;
    /// above them it would copy default colours.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Meadow with { Name = "Market square", Ground = Paving, GroundAlt = PavingAlt };
}
