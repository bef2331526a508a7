/*
 * Bundles the five colours HumanoidBody paints a figure with, and offers ready-made sets that
 * share one skin tone and differ in clothes and hair.
 */
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The colours of a primitive humanoid's parts.</summary>
public readonly record struct HumanoidColors(Color Skin, Color Shirt, Color Pants, Color Shoes, Color Hair)
{
    public static readonly HumanoidColors Player = new(SkinTone, Color.FromHex("#3B82F6"), Color.FromHex("#1E3A8A"), Color.FromHex("#111827"), Color.FromHex("#3F2A1D"));

    public static readonly HumanoidColors Enemy = new(SkinTone, Color.FromHex("#EF4444"), Color.FromHex("#374151"), Color.FromHex("#111827"), Color.FromHex("#1F1F1F"));

    public static readonly HumanoidColors Friend = new(SkinTone, Color.FromHex("#22C55E"), Color.FromHex("#4B5563"), Color.FromHex("#1F2937"), Color.FromHex("#B45309"));

    public static readonly HumanoidColors Civilian = new(SkinTone, Color.FromHex("#F59E0B"), Color.FromHex("#6B7280"), Color.FromHex("#374151"), Color.FromHex("#111827"));

    /// <summary>
    /// A property rather than a static field: static fields initialize in textual order, so a field
    /// declared down here would still hold its default colour while the sets above were being
    /// built.
    /// </summary>
    private static Color SkinTone => Color.FromHex("#F1C27D");

    /// <summary>The same figure with another shirt colour (teams, highlighted characters).</summary>
    public HumanoidColors WithShirt(Color shirt) => this with { Shirt = shirt };
}
