/*
 * Holds no values itself: each property looks up the current engine's RenderWorld settings on
 * every access, so a change lasts only until a scene unloads and resets them, and belongs to that
 * engine alone.
 */
namespace Zeltor.Platform;

/// <summary>The current engine's scene fog and ambient light, for game code.</summary>
public static class RenderSettings
{
    private static SceneRenderSettings S => Engine.Require().Render.Settings;

    public static bool Fog
    {
        get => S.Fog;
        set => S.Fog = value;
    }

    public static FogMode FogMode
    {
        get => S.FogMode;
        set => S.FogMode = value;
    }

    public static Color FogColor
    {
        get => S.FogColor;
        set => S.FogColor = value;
    }

    public static float FogDensity
    {
        get => S.FogDensity;
        set => S.FogDensity = value;
    }

    public static Color AmbientColor
    {
        get => S.AmbientColor;
        set => S.AmbientColor = value;
    }
}
