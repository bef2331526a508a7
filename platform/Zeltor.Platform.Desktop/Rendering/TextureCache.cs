using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Zeltor.Platform.Desktop;

/// <summary>Our in-memory pictures uploaded as GPU textures, again only when a picture's version changes; plus the soft round spot used for shadows and particles.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, (RlTexture Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    public TextureCache()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        SoftSpot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(SoftSpot, TextureFilter.Bilinear);
    }

    /// <summary>A white disc fading to clear at its edge.</summary>
    public RlTexture SoftSpot { get; }

    public RlTexture Get(Texture2D texture)
    {
        if (textures.TryGetValue(texture, out var e) && e.Version == texture.Version) return e.Texture;
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        var pixels = texture.Pixels;
        var bytes = new byte[texture.Width * texture.Height * 4];
        for (int y = 0; y < texture.Height; y++)
        {
            // Rows go up bottom first, so texture coordinate v = 0 is the bottom row as in our meshes; 2D drawing flips it.
            int dst = y * texture.Width * 4;
            for (int x = 0; x < texture.Width; x++)
            {
                var c = pixels[y * texture.Width + x].ToRaylib();
                bytes[dst++] = c.R;
                bytes[dst++] = c.G;
                bytes[dst++] = c.B;
                bytes[dst++] = c.A;
            }
        }
        RlTexture gpu;
        fixed (byte* p = bytes)
        {
            var image = new Raylib_cs.Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Clear()
    {
        foreach (var e in textures.Values) Raylib.UnloadTexture(e.Texture);
        textures.Clear();
    }

    public void Dispose()
    {
        Clear();
        Raylib.UnloadTexture(SoftSpot);
    }
}
