namespace Zeltor.Platform;

/// <summary>Kinds of light.</summary>
public enum LightType
{
    /// <summary>A sun: parallel rays along the light's forward axis.</summary>
    Directional,
    Point,
}

/// <summary>A light source; the first enabled directional light is the sun.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => Engine.Require().Render.AddLight(this);

    protected internal override void OnDisable() => Engine.Require().Render.RemoveLight(this);
}
