using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>Under the surface the view turns deep blue and the fog closes in; above it the sky is bright and clear.</summary>
public sealed class Underwater : Behaviour
{
    public const float SkyFog = 0.006f;
    public const float SeaFog = 0.012f;

    public Camera? view;

    /// <summary>The camera is below the surface.</summary>
    public bool Below { get; private set; }

    protected override void Start() => Apply(Transform.Position.Y < 0f);

    protected override void LateUpdate()
    {
        bool below = Transform.Position.Y < 0f;
        if (below != Below) Apply(below);
    }

    private void Apply(bool below)
    {
        Below = below;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogColor = below ? Palette.DeepFog : Palette.SkyFog;
        RenderSettings.FogDensity = below ? SeaFog : SkyFog;
        if (view != null) view.BackgroundColor = below ? Palette.Deep : Palette.Sky;
    }
}
