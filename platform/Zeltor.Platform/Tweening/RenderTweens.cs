namespace Zeltor.Platform;

/// <summary>Tweens of a camera's field of view and a material's colour; each targets the camera or material it changes.</summary>
public static class RenderTweens
{
    /// <summary>Changes the field of view to <paramref name="endDegrees"/>; the tween dies with the camera.</summary>
    public static Tween TweenFieldOfView(this Camera camera, float endDegrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var c = Tween.Create(TweenProperty.FieldOfView, duration);
        c.Subject = camera;
        c.Target = camera;
        c.Owner = camera;
        c.EndValue = new System.Numerics.Vector4(endDegrees, 0f, 0f, 0f);
        return new Tween(c);
    }

    /// <summary>Changes a colour property of the material (shared by every renderer using it) to <paramref name="end"/>.</summary>
    public static Tween TweenColor(this Material material, Color end, float duration, string property = Material.BaseColor)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        var c = Tween.Create(TweenProperty.MaterialColor, duration);
        c.Subject = material;
        c.Target = material;
        c.PropertyName = property;
        c.EndValue = end.ToVector4();
        return new Tween(c);
    }
}
