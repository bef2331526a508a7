/*
 * Holds the fixed colours that the course's scenery is built from, so a change here recolours each
 * piece that uses the entry. Most are hex values, while the road's surface and paint come from the
 * kit's PropColors. PortalGlow picks by form name, and its last arm serves Car as well as any name
 * it doesn't know, so it never throws.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>The course's colours: a green coast road, a deep blue sea with pale reefs and icebergs, a bright sky with grey storm banks.</summary>
internal static class Palette
{
    public static readonly Color Sky = Color.FromHex("#8FD3FF");
    public static readonly Color SkyFog = Color.FromHex("#CDEBFF");
    public static readonly Color Deep = Color.FromHex("#14629A");
    public static readonly Color DeepFog = Color.FromHex("#2383B8");
    public static readonly Color Grass = Color.FromHex("#6CC04A");
    public static readonly Color GrassDark = Color.FromHex("#5AAE3E");
    /// <summary>
    /// Shared with the kit, so a change in PropColors reaches the course too.
    /// </summary>
    public static readonly Color Asphalt = PropColors.Asphalt;
    public static readonly Color Line = PropColors.RoadPaint;
    public static readonly Color Kerb = Color.FromHex("#E5E7EB");
    public static readonly Color KerbRed = Color.FromHex("#EF4444");
    /// <summary>
    /// The alpha keeps the sheet partly see-through, so the bed, weed and reefs below can show.
    /// </summary>
    public static readonly Color Water = Color.FromHex("#2E9AD6").WithAlpha(0.72f);
    public static readonly Color SeaBed = Color.FromHex("#D9C48A");
    public static readonly Color SeaBedDark = Color.FromHex("#BFA66C");
    public static readonly Color Reef = Color.FromHex("#C47A5A");
    public static readonly Color Coral = Color.FromHex("#FF7F6E");
    /// <summary>
    /// Alternates with Coral along the top of each reef.
    /// </summary>
    public static readonly Color CoralYellow = Color.FromHex("#FFD166");
    public static readonly Color Weed = Color.FromHex("#3DBE7A");
    public static readonly Color Ice = Color.FromHex("#E8F7FF");
    public static readonly Color IceShade = Color.FromHex("#A9DCF5");
    public static readonly Color Rock = Color.FromHex("#8A8F98");
    public static readonly Color RockDark = Color.FromHex("#6B7078");
    public static readonly Color Storm = Color.FromHex("#A3ACBA");
    public static readonly Color StormLight = Color.FromHex("#C8CFD9");
    /// <summary>
    /// Used on every other puff of the storm's lower row, to darken its underside.
    /// </summary>
    public static readonly Color StormDark = Color.FromHex("#7C8796");
    /// <summary>
    /// Slightly see-through, unlike the opaque storm colours.
    /// </summary>
    public static readonly Color Cloud = Color.FromHex("#FFFFFF").WithAlpha(0.92f);
    public static readonly Color Bolt = Color.FromHex("#FDE047");
    public static readonly Color Checker = Color.FromHex("#111827");

    /// <summary>The glow of a portal to each form, with a shape on top that says the same.</summary>
    public static Color PortalGlow(string form) => form switch
    {
        Forms.Submarine => Color.FromHex("#22D3EE"),
        Forms.Airplane => Color.FromHex("#FACC15"),
        _ => Color.FromHex("#FB923C"),
    };
}
