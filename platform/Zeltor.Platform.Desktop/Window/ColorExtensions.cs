namespace Zeltor.Platform.Desktop;

/// <summary>Conversions between our 0..1 colours and the native 8-bit ones.</summary>
internal static class ColorExtensions
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
