/*
 * Keeps the colours that the scene's builders share, so that a tone is changed in one place for
 * all the shapes using it. The sky comes from the kit theme; the others are fixed here. Building
 * picks Wall with Roof or WallAlt with RoofAlt by the parity of its style.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The scene's colours: warm rooftops under a clear sky.</summary>
internal static class Palette
{
    /// <summary>The kit theme the level flow uses: a clear blue sky over the rooftops.</summary>
    public static readonly KitTheme Theme = KitThemes.Ocean;

    /// <summary>
    /// Static fields are initialized in textual order, so Theme must stay above this line;
    /// otherwise it would still be null here.
    /// </summary>
    public static readonly Color Sky = Theme.Sky;
    public static readonly Color Roof = new(0.86f, 0.8f, 0.72f);
    public static readonly Color RoofAlt = new(0.78f, 0.84f, 0.88f);
    public static readonly Color Wall = new(0.93f, 0.62f, 0.45f);
    public static readonly Color WallAlt = new(0.55f, 0.66f, 0.86f);
    public static readonly Color Window = new(0.32f, 0.44f, 0.62f);
    public static readonly Color Parapet = new(0.7f, 0.64f, 0.58f);
    public static readonly Color Pad = new(1f, 0.84f, 0.2f);
    public static readonly Color PadRing = new(1f, 0.55f, 0.15f);
    public static readonly Color Rail = new(0.35f, 0.38f, 0.45f);
    public static readonly Color Street = new(0.38f, 0.4f, 0.44f);
    public static readonly Color Player = new(0.2f, 0.55f, 1f);
    public static readonly Color PlayerTrousers = new(0.18f, 0.22f, 0.35f);
    public static readonly Color Friend = new(0.95f, 0.32f, 0.3f);
    public static readonly Color FriendTrousers = new(0.3f, 0.22f, 0.2f);
    /// <summary>
    /// FriendBuilder uses this as the shirt colour that sets a stalker apart from ordinary friends.
    /// </summary>
    public static readonly Color Stalker = new(0.62f, 0.25f, 0.75f);
    public static readonly Color Hair = new(0.3f, 0.2f, 0.12f);
    /// <summary>
    /// The fourth value is alpha: water, like smoke below, is slightly see-through.
    /// </summary>
    public static readonly Color Water = new(0.35f, 0.7f, 1f, 0.9f);
    public static readonly Color Balloon = new(0.3f, 0.75f, 1f);
    public static readonly Color Fire = new(1f, 0.55f, 0.1f);
    public static readonly Color Smoke = new(0.55f, 0.55f, 0.58f, 0.7f);
    public static readonly Color Line = new(0.15f, 0.15f, 0.18f);
    public static readonly Color Crate = new(0.62f, 0.45f, 0.28f);
    public static readonly Color Gun = new(0.2f, 0.85f, 0.55f);
}
