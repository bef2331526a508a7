using System.Numerics;

namespace Zeltor.Platform;

/// <summary>One live particle of a <see cref="ParticleSystem"/>.</summary>
public struct Particle
{
    /// <summary>World position (or local to the emitter when it simulates in local space).</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Share of the lifetime lived, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : MathX.Clamp01(Age / Lifetime);
}

/// <summary>A number of particles emitted at a time of each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>The volume new particles start in and the direction they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's position in every direction.</summary>
    Point,

    /// <summary>From inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, outward.</summary>
    Sphere,

    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> along the emitter's forward axis, spread by <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,
}
