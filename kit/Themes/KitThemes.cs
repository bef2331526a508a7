/*
 * Holds four ready-made colour themes as shared records, and two ways to choose one. Find matches
 * a theme's display name and may return null, while For hashes a module name to an index and so
 * gives a theme for every non-null name. Both read the one array All, whose order decides what For
 * picks.
 */
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The kit's colour themes; modules pick one by name or let the kit pick by module.</summary>
public static class KitThemes
{
    public static readonly KitTheme Meadow = new(
        "Meadow",
        Sky: Color.FromHex("#9FD8F5"), Ground: Color.FromHex("#7BC46A"), GroundAlt: Color.FromHex("#6AB35C"),
        Primary: Color.FromHex("#3A86FF"), Secondary: Color.FromHex("#FFBE0B"), Accent: Color.FromHex("#FF006E"),
        Danger: Color.FromHex("#E63946"), Goal: Color.FromHex("#FFD166"),
        Panel: Color.FromHex("#FFFFFFF0"), Text: Color.FromHex("#1D2B53"), TextMuted: Color.FromHex("#5F6B8A"),
        Button: Color.FromHex("#3A86FF"), ButtonText: Color.White);

    public static readonly KitTheme Sunset = new(
        "Sunset",
        Sky: Color.FromHex("#FFB38A"), Ground: Color.FromHex("#C97B63"), GroundAlt: Color.FromHex("#B86B55"),
        Primary: Color.FromHex("#5B3A92"), Secondary: Color.FromHex("#FFD23F"), Accent: Color.FromHex("#EE4266"),
        Danger: Color.FromHex("#D7263D"), Goal: Color.FromHex("#FFE66D"),
        Panel: Color.FromHex("#FFF8F0F2"), Text: Color.FromHex("#3D1F47"), TextMuted: Color.FromHex("#7A5C80"),
        Button: Color.FromHex("#EE4266"), ButtonText: Color.White);

    public static readonly KitTheme Ocean = new(
        "Ocean",
        Sky: Color.FromHex("#8ECAE6"), Ground: Color.FromHex("#E9D8A6"), GroundAlt: Color.FromHex("#DDC98F"),
        Primary: Color.FromHex("#023E8A"), Secondary: Color.FromHex("#FB8500"), Accent: Color.FromHex("#00B4D8"),
        Danger: Color.FromHex("#D62828"), Goal: Color.FromHex("#FFB703"),
        Panel: Color.FromHex("#F4FBFFF2"), Text: Color.FromHex("#03254C"), TextMuted: Color.FromHex("#4F6D8A"),
        Button: Color.FromHex("#FB8500"), ButtonText: Color.White);

    public static readonly KitTheme Candy = new(
        "Candy",
        Sky: Color.FromHex("#F7D6E6"), Ground: Color.FromHex("#B8E0D2"), GroundAlt: Color.FromHex("#A5D3C3"),
        Primary: Color.FromHex("#8E7DBE"), Secondary: Color.FromHex("#FF9F1C"), Accent: Color.FromHex("#F15BB5"),
        Danger: Color.FromHex("#E5383B"), Goal: Color.FromHex("#FEE440"),
        Panel: Color.FromHex("#FFFFFFF2"), Text: Color.FromHex("#2E294E"), TextMuted: Color.FromHex("#6D6A8A"),
        Button: Color.FromHex("#8E7DBE"), ButtonText: Color.White);

    /// <summary>
    /// Must stay below the four themes: static fields initialise in textual order, so above them it
    /// would hold nulls. Adding, removing or reordering entries can change the theme For gives a
    /// module.
    /// </summary>
    public static readonly KitTheme[] All = [Meadow, Sunset, Ocean, Candy];

    /// <summary>The theme of that name (any case), or null.</summary>
    public static KitTheme? Find(string name)
    {
        foreach (var t in All)
            if (string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase)) return t;
        return null;
    }

    /// <summary>A stable pick for a module, so each game keeps its look from run to run.</summary>
    public static KitTheme For(string moduleName)
    {
        // An FNV-1a style hash, one UTF-16 char per step; string.GetHashCode would not do, as it
        // differs between .NET processes. Case counts here, unlike in Find.
        uint h = 2166136261;
        foreach (char c in moduleName) h = (h ^ c) * 16777619;
        // With four themes only the lowest two bits of h matter: "A" (65) gives 1 ^ 1 = 0, times 3
        // is 0, so Meadow; "B" (66) gives 1 ^ 2 = 3, times 3 is 9, low bits 1, so Sunset.
        return All[h % (uint)All.Length];
    }
}
