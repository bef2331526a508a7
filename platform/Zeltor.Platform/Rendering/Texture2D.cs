namespace Zeltor.Platform;

/// <summary>A picture in memory (RGBA pixels, rows from the bottom), made in code; the backend uploads it again whenever <see cref="Version"/> changes.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size, got {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color[width * height];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major pixels, row 0 at the bottom.</summary>
    public Color[] Pixels { get; }

    /// <summary>Nearest-pixel sampling (crisp pixel art) instead of smooth filtering.</summary>
    public bool PointFilter { get; set; }

    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c;

    public Color GetPixel(int x, int y) => Pixels[y * Width + x];

    /// <summary>Marks the pixels as changed so the backend uploads them.</summary>
    public void Apply() => Version++;
}
