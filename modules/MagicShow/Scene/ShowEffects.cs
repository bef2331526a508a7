/*
 * Creates three particle systems that stay idle until other code drives them, since none plays
 * when it is created. The sawdust is a steady stream switched on and off with Play and Stop, while
 * chalk and confetti have no emission rate and appear only through Emit, which ShowStage calls
 * with a count.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>The show's particles: sawdust at the saw's tip, chalk dust where the finger draws, confetti when the trick works.</summary>
internal static class ShowEffects
{
    public static ParticleSystem Sawdust(Transform saw)
    {
        var o = new SceneObject("sawdust", saw);
        // The blade runs along the saw's local +z from its tip, so this puts the source just
        // behind the tip, and parenting makes it travel with the saw.
        o.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = true;
        p.EmissionRate = 70f;
        p.StartLifetimeMin = 0.4f;
        p.StartLifetimeMax = 0.9f;
        p.StartSpeedMin = 0.6f;
        p.StartSpeedMax = 1.6f;
        p.StartSizeMin = 0.05f;
        p.StartSizeMax = 0.12f;
        p.EndSizeMultiplier = 0.4f;
        p.GravityModifier = 0.8f;
        p.ConeAngle = 60f;
        p.ShapeRadius = 0.05f;
        p.StartColor = Color.FromHex("#E9C46A");
        // At 70 a second, living 0.9 seconds at most, about 63 are alive together, which fits
        // under this cap.
        p.MaxParticles = 96;
        return p;
    }

    public static ParticleSystem ChalkDust()
    {
        var o = new SceneObject("chalk dust");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.05f;
        p.StartLifetimeMin = 0.25f;
        p.StartLifetimeMax = 0.5f;
        p.StartSpeedMin = 0.2f;
        p.StartSpeedMax = 0.7f;
        p.StartSizeMin = 0.04f;
        p.StartSizeMax = 0.09f;
        p.EndSizeMultiplier = 0.2f;
        p.StartColor = Color.FromHex("#FFF8E1");
        // At 3 particles a drawn point, this holds 32 points' dust at once.
        p.MaxParticles = 96;
        return p;
    }

    public static ParticleSystem Confetti()
    {
        var o = new SceneObject("confetti");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.6f;
        p.StartLifetimeMin = 1.2f;
        p.StartLifetimeMax = 2.2f;
        p.StartSpeedMin = 2f;
        p.StartSpeedMax = 4.5f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.16f;
        p.GravityModifier = 0.5f;
        p.StartColor = Color.FromHex("#FFD166");
        p.ColorOverLifetime = new Gradient(Color.FromHex("#FF4D8D"), Color.FromHex("#4CC9F0"));
        // Must stay above the 120 that ShowStage emits in one burst, or part of it would be lost.
        p.MaxParticles = 160;
        return p;
    }
}
