using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>A colour theme for a whole scene: world colours for the sky, ground and props, and UI colours for the windows.</summary>
public sealed record KitTheme(
    string Name,
    Color Sky,
    Color Ground,
    Color GroundAlt,
    Color Primary,
    Color Secondary,
    Color Accent,
    Color Danger,
    Color Goal,
    Color Panel,
    Color Text,
    Color TextMuted,
    Color Button,
    Color ButtonText)
{
    /// <summary>The theme as a primary / secondary pair for <see cref="ColorThemeManager"/>.</summary>
    public ColorScheme Scheme => new(Sky, Secondary);
}
