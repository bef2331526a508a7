namespace Zeltor.Platform;

/// <summary>
/// Colours that carry meaning (teams, good and bad) and the colour-blind-safe colour each is drawn as while the
/// player's <see cref="PlayerSettings.ColorBlindPalette"/> is on. The renderer swaps a material's colour when it
/// matches an entry, so a change applies to everything on screen at once, without the game rebuilding anything.
/// </summary>
public static class SafePalette
{
    private static readonly Dictionary<Color, Color> Swaps = new();

    /// <summary>Draws <paramref name="meaning"/> as <paramref name="safe"/> while the palette is on. A later entry for the same colour wins.</summary>
    public static void Register(Color meaning, Color safe)
    {
        lock (Swaps) Swaps[meaning] = safe;
    }

    /// <summary>The colour to draw: the safe one where the palette is on and the colour has one.</summary>
    public static Color Apply(Color c)
    {
        if (!PlayerSettings.Current.ColorBlindPalette) return c;
        lock (Swaps) return Swaps.TryGetValue(c, out var safe) ? safe : c;
    }
}
