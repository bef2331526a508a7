/*
 * Build makes one object with two child particle systems, and Glitter and Debris reuse those
 * systems for each burst instead of creating new objects. Both go through Emit, which moves the
 * system to the spot, recolours it and releases a fixed number of particles. A system that is not
 * set makes its burst do nothing.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>The race's particle bursts, one system each, moved to where something happens: the glitter of a portal, the debris of a knock, the bubbles of a dive.</summary>
public sealed class Bursts : Behaviour
{
    public ParticleSystem? glitter;
    public ParticleSystem? debris;

    public static Bursts Build(Transform? parent)
    {
        var o = parent == null ? new SceneObject("Bursts") : new SceneObject("Bursts", parent);
        var bursts = o.AddComponent<Bursts>();
        bursts.glitter = System(o.Transform, "glitter", Color.FromHex("#FFF7AE"), 0.25f, 0.5f, 8f, 0f);
        bursts.debris = System(o.Transform, "debris", Color.FromHex("#CBD5E1"), 0.3f, 0.6f, 6f, 0.8f);
        return bursts;
    }

    public void Glitter(Vector3 at, Color color) => Emit(glitter, at, color, 40);

    public void Debris(Vector3 at, Color color) => Emit(debris, at, color, 24);

    private static void Emit(ParticleSystem? system, Vector3 at, Color color, int count)
    {
        if (system == null) return;
        system.Transform.Position = at;
        system.StartColor = color;
        // A system starts out stopped and does not loop, so it can be idle when a burst comes and
        // has to be running before it emits.
        if (!system.IsPlaying) system.Play();
        system.Emit(count);
    }

    private static ParticleSystem System(Transform parent, string name, Color color, float sizeMin, float sizeMax, float speed, float gravity)
    {
        var o = new SceneObject(name, parent);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        // With no steady emission, particles come only from the counts passed to Emit.
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.4f;
        p.StartLifetimeMax = 0.8f;
        p.StartSpeedMin = speed * 0.5f;
        p.StartSpeedMax = speed;
        p.StartSizeMin = sizeMin;
        p.StartSizeMax = sizeMax;
        p.EndSizeMultiplier = 0.2f;
        p.StartColor = color;
        p.GravityModifier = gravity;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 1.2f;
        // Room for three glitter bursts of 40 or five debris bursts of 24 alive at once; a
        // particle lives 0.8 seconds at most.
        p.MaxParticles = 120;
        p.CastShadows = false;
        VehicleShapes.Prewarm(p);
        return p;
    }
}
