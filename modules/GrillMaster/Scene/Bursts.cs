using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>The one-shot particle bursts the stage moves to where something happens: confetti over a served plate, a puff where food appears or is thrown away, black smoke over burnt food.</summary>
internal static class Bursts
{
    public static ParticleSystem Confetti() =>
        Make("Confetti burst", Color.FromHex("#FACC15"), 0.8f, 1.4f, 2.5f, 4.5f, 0.08f, 0.16f, 0.8f, 64);

    public static ParticleSystem Puff() =>
        Make("Puff burst", new Color(1f, 1f, 1f, 0.7f), 0.4f, 0.7f, 0.6f, 1.4f, 0.15f, 0.3f, -0.1f, 48);

    public static ParticleSystem Smoke() =>
        Make("Smoke burst", new Color(0.12f, 0.12f, 0.12f, 0.85f), 1.2f, 2f, 0.6f, 1.6f, 0.3f, 0.6f, -0.15f, 64);

    private static ParticleSystem Make(string name, Color color, float lifeMin, float lifeMax, float speedMin, float speedMax,
        float sizeMin, float sizeMax, float gravity, int max)
    {
        var p = new SceneObject(name).AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.2f;
        p.StartLifetimeMin = lifeMin;
        p.StartLifetimeMax = lifeMax;
        p.StartSpeedMin = speedMin;
        p.StartSpeedMax = speedMax;
        p.StartSizeMin = sizeMin;
        p.StartSizeMax = sizeMax;
        p.EndSizeMultiplier = 0.4f;
        p.GravityModifier = gravity;
        p.StartColor = color;
        p.MaxParticles = max;
        return p;
    }
}
