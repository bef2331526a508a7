/*
 * Creates the primitives, box colliders, empty nodes and particle bursts that the street, the
 * summoner and the scene are assembled from. Callers that need a shape to block or trigger pair
 * Add with a separate Box call. Burst builds on Empty, so both accept a null parent and then make
 * an object without one.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>Coloured primitives and colliders for the scene's looks.</summary>
internal static class Shapes
{
    public static MeshRenderer Add(Transform? parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 localScale, Color color) =>
        KitShapes.Shape(shape, parent, name, localPosition, localScale, color);

    public static BoxCollider Box(SceneObject obj, Vector3 size, Vector3 center, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return box;
    }

    public static SceneObject Empty(Transform? parent, string name, Vector3 localPosition)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>A one-shot burst of particles, played when asked.</summary>
    public static ParticleSystem Burst(Transform? parent, string name, Vector3 localPosition, Color color, int count, float speed)
    {
        var o = Empty(parent, name, localPosition);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.3f;
        // With a zero rate, the single burst at time 0 is the only source of particles, so count
        // is the whole amount for one play.
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, count)];
        p.StartLifetimeMin = 0.35f;
        p.StartLifetimeMax = 0.7f;
        // Speeds spread over the upper half of the range: a speed of 2.5 gives 1.25 to 2.5.
        p.StartSpeedMin = speed * 0.5f;
        p.StartSpeedMax = speed;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.18f;
        p.StartColor = color;
        p.GravityModifier = 0.6f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.15f;
        p.EndSizeMultiplier = 0.3f;
        return p;
    }
}
