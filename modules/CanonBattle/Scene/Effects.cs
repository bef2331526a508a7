using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>The one-shot particle bursts of the battle: muzzle smoke, the dust where a shot lands, the splinters of a falling tower.</summary>
internal static class Effects
{
    public static ParticleSystem Burst(Transform? parent, string name, Color color, int max, float speed, float size, float lifetime, float gravity, float cone = 25f)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.MaxParticles = max;
        p.StartSpeedMin = speed * 0.4f;
        p.StartSpeedMax = speed;
        p.StartSizeMin = size * 0.6f;
        p.StartSizeMax = size;
        p.EndSizeMultiplier = 0.3f;
        p.StartLifetimeMin = lifetime * 0.6f;
        p.StartLifetimeMax = lifetime;
        p.GravityModifier = gravity;
        p.StartColor = color;
        p.ConeAngle = cone;
        p.ShapeRadius = 0.15f;
        Prewarm(p);
        return p;
    }

    /// <summary>Fills the system's particle store once while loading, so no burst in play has to grow it.</summary>
    public static void Prewarm(ParticleSystem p)
    {
        p.Emit(p.MaxParticles);
        p.Clear();
    }

    /// <summary>Plays a burst of <paramref name="count"/> particles at a world point.</summary>
    public static void EmitAt(ParticleSystem? burst, Vector3 at, int count)
    {
        if (burst == null) return;
        burst.Transform.Position = at;
        burst.Emit(count);
    }
}
