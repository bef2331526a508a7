using Zeltor.Platform;

namespace Zeltor;

/// <summary>Picks one of the scene's colour schemes and paints the sky, the fog and the shared theme materials with it.</summary>
public class ColorThemeManager : Behaviour
{
    public const string ColorProperty = "_BaseColor";

    public Camera? camera;
    public Material[] primaries = [];
    public Material[] secundaries = [];
    public ColorScheme[] schemes = [];

    /// <summary>A scheme pinned for testing in an editor; there is none at run time.</summary>
    public int testScheme = -1;

    public bool enableFog;
    public float fogDensity;

    public ColorScheme CurrentColorScheme { get; set; }

    protected override void OnCreate()
    {
        if (!Application.IsEditor) testScheme = -1;
    }

    protected override void Start()
    {
        if (schemes.Length > 0)
        {
            ColorChange();
            Paint();
        }
        RenderSettings.Fog = enableFog;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = fogDensity;
    }

    public void ColorChange()
    {
        int index = testScheme >= 0 ? testScheme : Rng.Range(0, schemes.Length);
        CurrentColorScheme = schemes[Math.Min(index, schemes.Length - 1)];
    }

    public void Paint()
    {
        var scheme = CurrentColorScheme;
        if (camera != null) camera.BackgroundColor = scheme.primary;
        RenderSettings.FogColor = scheme.primary;
        for (int i = 0; i < primaries.Length; i++) primaries[i].SetColor(ColorProperty, scheme.primary);
        for (int i = 0; i < secundaries.Length; i++) secundaries[i].SetColor(ColorProperty, scheme.secundary);
    }
}
