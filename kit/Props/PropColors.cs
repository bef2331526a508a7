/*
 * Holds the palette that the prop builders hand to KitShapes, which caches one material per
 * colour. The fields are set once, when the class is initialised, and are read-only, so editing a
 * value here recolours every part that uses it. Shade derives variants by scaling red, green and
 * blue and clamping each to 0..1: with k = 2 a channel of 0.6 becomes 1, not 1.2, so strong
 * lightening can shift the hue. Each distinct shade drawn through KitShapes adds another cached
 * material.
 */
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The fixed colours of the kit's props (tyres, glass, lights, road paint, wood, leaves...), shared so the same part looks the same in every game.</summary>
public static class PropColors
{
    public static readonly Color Tyre = Color.FromHex("#1F2328");
    public static readonly Color Hub = Color.FromHex("#B8C0CC");
    /// <summary>
    /// Opaque on purpose of use: vehicle windows are slabs laid over a solid body, with no interior
    /// behind them to show.
    /// </summary>
    public static readonly Color Glass = Color.FromHex("#9CCFEA");
    public static readonly Color Trim = Color.FromHex("#3A3F47");
    public static readonly Color Headlight = Color.FromHex("#FFF4C2");
    public static readonly Color Taillight = Color.FromHex("#E53935");
    public static readonly Color Indicator = Color.FromHex("#FFA726");
    /// <summary>
    /// Also colours the bus's roof and stripe, so a change here reaches beyond the truck's default
    /// cargo box.
    /// </summary>
    public static readonly Color Cargo = Color.FromHex("#EEF1F4");
    public static readonly Color Asphalt = Color.FromHex("#4B5563");
    public static readonly Color RoadPaint = Color.FromHex("#F8FAFC");
    public static readonly Color RoadPaintYellow = Color.FromHex("#FACC15");
    public static readonly Color Paving = Color.FromHex("#C9CDD3");
    public static readonly Color PavingJoint = Color.FromHex("#A8AEB6");
    public static readonly Color Kerb = Color.FromHex("#8E959F");
    public static readonly Color Wall = Color.FromHex("#E8B48A");
    public static readonly Color Roof = Color.FromHex("#6B7280");
    public static readonly Color Window = Color.FromHex("#3E5F82");
    public static readonly Color Door = Color.FromHex("#7A4A2A");
    public static readonly Color Wood = Color.FromHex("#C0843D");
    public static readonly Color WoodDark = Color.FromHex("#7C4A1E");
    public static readonly Color Trunk = Color.FromHex("#8B5A2B");
    public static readonly Color Leaves = Color.FromHex("#2F9E44");
    public static readonly Color LeavesLight = Color.FromHex("#51B85E");
    public static readonly Color Pine = Color.FromHex("#1F7A3A");
    /// <summary>
    /// An alpha below 1 is what makes KitShapes.MaterialFor create a transparent material; no other
    /// switch is needed.
    /// </summary>
    public static readonly Color Water = Color.FromHex("#3AA0DA").WithAlpha(0.82f);
    public static readonly Color WaterDeep = Color.FromHex("#1B4F7A");
    public static readonly Color Foam = Color.FromHex("#E6F6FF").WithAlpha(0.7f);
    public static readonly Color Sand = Color.FromHex("#E9CF94");
    public static readonly Color SandDark = Color.FromHex("#D6B877");
    public static readonly Color Metal = Color.FromHex("#5B6470");
    public static readonly Color LampGlow = Color.FromHex("#FFE9A8");
    public static readonly Color ConeOrange = Color.FromHex("#FF6B1A");
    public static readonly Color StripeRed = Color.FromHex("#E11D48");
    /// <summary>
    /// Same value as RoadPaint but a separate field, so either can change without the other.
    /// </summary>
    public static readonly Color StripeWhite = Color.FromHex("#F8FAFC");
    public static readonly Color FenceWhite = Color.FromHex("#F1EDE4");

    /// <summary>The colour darkened (k below 1) or lightened, its alpha kept: shading an opaque colour must not make it transparent.</summary>
    public static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
