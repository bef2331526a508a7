using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>A glowing orb that bobs and turns; the game collects it when it is tapped.</summary>
public sealed class Orb : Behaviour
{
    [Setting] public float Radius = 0.45f;

    [Setting] public float BobHeight = 0.25f;

    [Setting] public float Phase;

    public Vector3 Home { get; set; }

    protected override void Update()
    {
        float t = Time.GameTime * 2.2f + Phase;
        Transform.Position = Home + new Vector3(0f, MathF.Sin(t) * BobHeight, 0f);
        Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
    }

    /// <summary>Distance along <paramref name="ray"/> to this orb's surface, or null when the ray misses it.</summary>
    public float? Hit(Ray ray)
    {
        // Taps are forgiving: the hit sphere is a little larger than the orb.
        var toCentre = Transform.Position - ray.Origin;
        var dir = MathX.SafeNormalize(ray.Direction);
        float along = Vector3.Dot(toCentre, dir);
        float r = Radius * 1.35f;
        float miss = toCentre.LengthSquared() - along * along;
        if (along < 0f || miss > r * r) return null;
        return along - MathF.Sqrt(r * r - miss);
    }
}
