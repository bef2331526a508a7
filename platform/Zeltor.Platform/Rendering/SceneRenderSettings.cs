namespace Zeltor.Platform;

/// <summary>Fog and ambient light of the loaded scene; reset to the defaults whenever a scene is unloaded.</summary>
public sealed class SceneRenderSettings
{
    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Color FogColor { get; set; } = Color.Gray;

    public float FogDensity { get; set; } = 0.01f;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    /// <summary>How much fog hides a point at <paramref name="distance"/>: 0 clear, 1 fully fog-coloured.</summary>
    public float FogAmount(float distance)
    {
        if (!Fog) return 0f;
        float visible = FogMode switch
        {
            FogMode.Linear => FogEndDistance <= FogStartDistance ? (distance >= FogEndDistance ? 0f : 1f)
                : MathX.Clamp01((FogEndDistance - distance) / (FogEndDistance - FogStartDistance)),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
        return 1f - visible;
    }

    internal void Reset()
    {
        Fog = false;
        FogMode = FogMode.ExponentialSquared;
        FogColor = Color.Gray;
        FogDensity = 0.01f;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        AmbientColor = new Color(0.4f, 0.4f, 0.45f);
    }
}
