/*
 * Wire hangs the effect on a pad and subscribes three listeners to the zone's onFling, so each
 * fling runs Play, the jump sound and a medium haptic pulse.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>What a player sees, hears and feels when a pad fires: the pad punches, sparks fly, a spring sound and a pulse.</summary>
public sealed class PadFeedback : Behaviour
{
    public Transform? looks;
    public ParticleSystem? sparks;

    public void Play()
    {
        // Either effect is skipped when its reference is null, as looks is if the pad has no child
        // named "Looks".
        looks?.TweenPunchScale(new Vector3(0.25f, 1.5f, 0.25f), 0.35f, 6);
        sparks?.Emit(24);
    }

    public static void Wire(ForceZone zone, Transform pad, LevelFlow flow)
    {
        var feedback = pad.SceneObject.AddComponent<PadFeedback>();
        feedback.looks = pad.Find("Looks");
        var o = new SceneObject("Pad sparks", pad);
        o.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        // With no rate, loop or play on awake, sparks come only from Emit in Play.
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.3f;
        p.StartLifetimeMax = 0.6f;
        p.StartSpeedMin = 2f;
        p.StartSpeedMax = 4f;
        p.StartSizeMin = 0.05f;
        p.StartSizeMax = 0.12f;
        p.StartColor = Palette.Goal;
        p.GravityModifier = 1f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.4f;
        // Room for two overlapping bursts of 24 (48), but not three (72).
        p.MaxParticles = 60;
        p.CastShadows = false;
        feedback.sparks = p;
        // Static lambdas capture nothing; each receives its target as the first argument.
        zone.onFling.AddPersistentListener(feedback, static (f, _) => f.Play());
        zone.onFling.AddPersistentListener(flow.Sound, static (s, _) => s.Play(KitSounds.Jump));
        zone.onFling.AddPersistentListener(flow.Haptics, static (h, _) => h.Medium());
    }
}
