using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// The fonts we draw with: a system TrueType face (regular and bold) rasterised at a small and a large size with
/// filtering, so both HUD labels and titles stay crisp; the built-in bitmap font where no TrueType face is installed.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int SmallAtlas = 40;
    private const int LargeAtlas = 112;

    // A release carries its fonts next to the program; a build from source uses the system's.
    private static readonly string[] RegularCandidates =
    {
        Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf"),
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "C:/Windows/Fonts/arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

    private static readonly string[] BoldCandidates =
    {
        Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf"),
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    private readonly Font regularSmall;
    private readonly Font regularLarge;
    private readonly Font boldSmall;
    private readonly Font boldLarge;
    private readonly bool ownsFonts;

    public FontSet()
    {
        var regular = FirstExisting(RegularCandidates);
        var bold = FirstExisting(BoldCandidates) ?? regular;
        if (regular == null)
        {
            Log.Warning("no TrueType font found; drawing text with the built-in font");
            regularSmall = regularLarge = boldSmall = boldLarge = Raylib.GetFontDefault();
            IsTrueType = false;
            return;
        }
        var codepoints = Codepoints();
        regularSmall = Load(regular, SmallAtlas, codepoints);
        regularLarge = Load(regular, LargeAtlas, codepoints);
        boldSmall = Load(bold!, SmallAtlas, codepoints);
        boldLarge = Load(bold!, LargeAtlas, codepoints);
        ownsFonts = true;
        IsTrueType = true;
        FaceName = Path.GetFileNameWithoutExtension(regular);
    }

    public bool IsTrueType { get; }

    public string FaceName { get; } = "built-in";

    /// <summary>The atlas that draws <paramref name="size"/>-pixel text best.</summary>
    public Font For(float size, bool bold) =>
        size <= SmallAtlas * 1.15f ? (bold ? boldSmall : regularSmall) : (bold ? boldLarge : regularLarge);

    /// <summary>Letter spacing for a size (the bitmap font needs some; TrueType faces carry their own).</summary>
    public float Spacing(float size) => IsTrueType ? 0f : size / 10f;

    private static Font Load(string path, int size, int[] codepoints)
    {
        Font font;
        var p = Marshal.StringToCoTaskMemUTF8(path);
        try
        {
            fixed (int* cps = codepoints) font = Raylib.LoadFontEx((sbyte*)p, size, cps, codepoints.Length);
        }
        finally
        {
            Marshal.FreeCoTaskMem(p);
        }
        Raylib.GenTextureMipmaps(&font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static string? FirstExisting(string[] candidates)
    {
        foreach (var c in candidates)
            if (File.Exists(c)) return c;
        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Punctuation and symbols our texts use: dashes, quotes, bullet, ellipsis, arrows, star, check marks, euro.
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2717, 0x20AC, 0x2665 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!ownsFonts) return;
        Raylib.UnloadFont(regularSmall);
        Raylib.UnloadFont(regularLarge);
        if (boldSmall.Texture.Id != regularSmall.Texture.Id) Raylib.UnloadFont(boldSmall);
        if (boldLarge.Texture.Id != regularLarge.Texture.Id) Raylib.UnloadFont(boldLarge);
    }
}
