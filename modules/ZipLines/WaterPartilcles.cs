/*
 * Holds the object's particle system stopped until Play is called, and reacts to its collisions
 * while it runs. A hit on an object with a Fire component emits smoke there and extinguishes the
 * fire; other hits are ignored.
 */
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A water jet: its drops put out the fires they touch, with a puff of smoke where they land.</summary>
public sealed class WaterPartilcles : Behaviour
{
    public ParticleSystem? smokeParticles;
    public int smokeParticlesEmission = 10;

    private ParticleSystem? waterParticleSystem;
    private Action<ParticleSystem, SceneObject>? collided;

    public ParticleSystem? WaterParticleSystem => waterParticleSystem;

    protected override void OnCreate()
    {
        waterParticleSystem = GetComponent<ParticleSystem>();
        collided = ParticleCollided;
        // With no particle system, Play and Stop do nothing and OnDestroy has nothing to unhook.
        if (waterParticleSystem == null) return;
        waterParticleSystem.Stop();
        waterParticleSystem.CollidesWithColliders = true;
        waterParticleSystem.ParticleCollided += collided;
    }

    protected override void OnDestroy()
    {
        if (waterParticleSystem != null) waterParticleSystem.ParticleCollided -= collided;
    }

    public void Play() => waterParticleSystem?.Play();

    public void Stop() => waterParticleSystem?.Stop();

    private void ParticleCollided(ParticleSystem system, SceneObject other)
    {
        var fire = other.GetComponent<Fire>();
        if (fire == null) return;
        if (smokeParticles != null)
        {
            // The shared smoke system moves to the fire object's position, not the drop's contact
            // point. Without one, the fire still goes out.
            smokeParticles.Transform.Position = other.Transform.Position;
            smokeParticles.Emit(smokeParticlesEmission);
        }
        fire.Extinguish();
    }
}
