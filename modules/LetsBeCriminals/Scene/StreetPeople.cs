/*
 * Holds the colour sets for the street's people and what they carry. Boss and Crook are fixed
 * variations of the kit's enemy colours, while Bystander works out a civilian outfit from an
 * index, so the same index gives the same look.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>The looks of the street's people: the boss in a dark suit, the crooks in grey hoodies, the bystanders in bright everyday clothes.</summary>
internal static class StreetPeople
{
    public static readonly Color Gold = Color.FromHex("#FACC15");
    public static readonly Color Sack = Color.FromHex("#A16207");
    public static readonly Color Duffel = Color.FromHex("#475569");
    public static readonly Color HatBlack = Color.FromHex("#111111");
    public static readonly Color Beanie = Color.FromHex("#1E293B");
    public static readonly Color Marker = Color.FromHex("#FDE047");

    /// <summary>
    /// Only these three colours are replaced; whatever else the enemy set holds carries over, here
    /// and in Crook.
    /// </summary>
    public static readonly HumanoidColors Boss = HumanoidColors.Enemy with
    {
        Shirt = Color.FromHex("#1F2937"),
        Pants = Color.FromHex("#111827"),
        Hair = Color.FromHex("#111111"),
    };

    public static readonly HumanoidColors Crook = HumanoidColors.Enemy with
    {
        Shirt = Color.FromHex("#6B7280"),
        Pants = Color.FromHex("#1F2937"),
        Hair = Color.FromHex("#1F1F1F"),
    };

    private static readonly Color[] Shirts =
    [
        Color.FromHex("#F59E0B"), Color.FromHex("#10B981"), Color.FromHex("#EC4899"), Color.FromHex("#38BDF8"),
        Color.FromHex("#F97316"), Color.FromHex("#A3E635"), Color.FromHex("#E879F9"),
    ];

    private static readonly Color[] Pants =
    [
        Color.FromHex("#1D4ED8"), Color.FromHex("#78716C"), Color.FromHex("#334155"), Color.FromHex("#A16207"),
    ];

    private static readonly Color[] Hair =
    [
        Color.FromHex("#3F2A1D"), Color.FromHex("#B45309"), Color.FromHex("#111827"), Color.FromHex("#D6D3D1"),
    ];

    public static readonly Color[] ShoppingBags =
    [
        Color.FromHex("#FFFFFF"), Color.FromHex("#F472B6"), Color.FromHex("#60A5FA"), Color.FromHex("#FBBF24"),
    ];

    /// <summary>
    /// The index must not be negative, as the remainder would then fall outside the arrays. Hair
    /// uses half the index because it has as many entries as Pants and would otherwise pair up with
    /// them: 0 and 4 share trousers but get hair 0 and 2. Outfits repeat after 56 indices.
    /// </summary>
    public static HumanoidColors Bystander(int index) => HumanoidColors.Civilian with
    {
        Shirt = Shirts[index % Shirts.Length],
        Pants = Pants[index % Pants.Length],
        Hair = Hair[(index / 2) % Hair.Length],
    };
}
