/*
 * Computes the joints of the single-action motions from phase alone, so the same phase gives the
 * same pose. FigureMotions holds these public methods in its table as posers; each writes into a
 * pose that starts at Rest, so a joint it leaves out stays straight. Looping motions use sines
 * that finish whole cycles between phase 0 and 1 and so join without a jump, while Fall, Throw and
 * Jump clamp stretches of phase into stages. Mirrored limbs take opposite signs on the third
 * angle, a negative first angle brings a thigh or arm forward, and a positive one bends a knee.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The motions of one action or one situation: celebrating, falling, hanging, digging, throwing, jumping, asking for help, fear, shooting, sitting, driving, fighting, pain.</summary>
public static partial class FigurePoses
{
    /// <summary>Hopping with both arms up.</summary>
    public static void Victory(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        // The absolute value makes two hops per loop, with the feet down at phase 0, 0.5 and 1 and
        // the top at 0.25 and 0.75.
        float hop = MathF.Abs(MathF.Sin(phase * Tau));
        pose.HipsOffset = new Vector3(0, 0.12f * hop, 0);
        // Both arms subtract the same sway from mirrored bases, so they swing to one side
        // together: at s = 1 they stand at -170 and 140.
        pose.LeftUpperArm = Joint(0, 0, -155f - 15f * s);
        pose.RightUpperArm = Joint(0, 0, 155f - 15f * s);
        pose.LeftLowerArm = Joint(0, 0, -15f);
        pose.RightLowerArm = Joint(0, 0, 15f);
        pose.LeftUpperLeg = Joint(-15f * hop, 0, -4f);
        pose.RightUpperLeg = Joint(-15f * hop, 0, 4f);
        pose.LeftLowerLeg = Joint(30f * hop, 0, 0);
        pose.RightLowerLeg = Joint(30f * hop, 0, 0);
        pose.Head = Joint(-10f, 10f * s, 0);
    }

    /// <summary>One-shot: topples backward and lies on the ground.</summary>
    public static void Fall(float phase, ref FigurePose pose)
    {
        // The clamp reaches 1 at phase 1 / 1.4, about 0.71; from there the figure lies still until
        // the end.
        float t = Smooth(Math.Clamp(phase * 1.4f, 0f, 1f));
        pose.Hips = Joint(-88f * t, 0, 0);
        // The drop shares t with the backward tip, so the body reaches the ground as it becomes
        // level.
        pose.HipsOffset = new Vector3(0, -0.8f * t, -0.1f * t);
        pose.LeftUpperArm = Joint(-20f * t, 0, -70f * t);
        pose.RightUpperArm = Joint(-20f * t, 0, 70f * t);
        pose.LeftLowerArm = Joint(-20f * t, 0, 0);
        pose.RightLowerArm = Joint(-20f * t, 0, 0);
        // The legs differ on purpose of the pose: only the right knee bends, so the body does not
        // lie symmetrically.
        pose.LeftUpperLeg = Joint(-10f * t, 0, -10f * t);
        pose.RightUpperLeg = Joint(-25f * t, 0, 8f * t);
        pose.RightLowerLeg = Joint(35f * t, 0, 0);
        pose.Head = Joint(-15f * t, 20f * t, 0);
    }

    /// <summary>Flailing in the air.</summary>
    public static void Falling(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        pose.LeftUpperArm = Joint(-20f, 0, -140f - 20f * s);
        pose.RightUpperArm = Joint(-20f, 0, 140f - 20f * s);
        pose.LeftLowerArm = Joint(-30f, 0, 0);
        pose.RightLowerArm = Joint(-30f, 0, 0);
        // Opposite signs make the legs kick in turn: at s = 1 the left thigh is at -45 and the
        // right at -15.
        pose.LeftUpperLeg = Joint(-30f - 15f * s, 0, -8f);
        pose.RightUpperLeg = Joint(-30f + 15f * s, 0, 8f);
        pose.LeftLowerLeg = Joint(50f, 0, 0);
        pose.RightLowerLeg = Joint(50f, 0, 0);
        pose.Spine = Joint(-8f, 0, 0);
    }

    /// <summary>Hanging by both hands, legs swaying.</summary>
    public static void Hanging(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        pose.LeftUpperArm = Joint(0, 0, -172f);
        pose.RightUpperArm = Joint(0, 0, 172f);
        // The legs swing against each other, 8 degrees either way, while the arms stay fixed
        // almost straight up.
        pose.LeftUpperLeg = Joint(-8f * s, 0, 0);
        pose.RightUpperLeg = Joint(8f * s, 0, 0);
        pose.LeftLowerLeg = Joint(10f, 0, 0);
        pose.RightLowerLeg = Joint(10f, 0, 0);
        pose.Head = Joint(-15f, 0, 0);
    }

    /// <summary>Crouched, both arms scooping.</summary>
    public static void Dig(float phase, ref FigurePose pose)
    {
        // Sine drives the shoulders and cosine the elbows, a quarter loop apart, so each hand
        // circles instead of retracing one line. The arms alternate: at phase 0.25 the shoulders
        // are at -15 and -95 with both elbows at -30.
        float s = MathF.Sin(phase * Tau), c = MathF.Cos(phase * Tau);
        // The lowered hips go with the folded legs; change the drop and the leg angles together or
        // the feet leave the ground.
        pose.HipsOffset = new Vector3(0, -0.32f, 0);
        pose.LeftUpperLeg = Joint(-75f, 0, -12f);
        pose.RightUpperLeg = Joint(-75f, 0, 12f);
        pose.LeftLowerLeg = Joint(105f, 0, 0);
        pose.RightLowerLeg = Joint(105f, 0, 0);
        pose.Spine = Joint(35f, 0, 0);
        pose.Chest = Joint(15f, 0, 0);
        pose.LeftUpperArm = Joint(-55f + 40f * s, 0, -10f);
        pose.RightUpperArm = Joint(-55f - 40f * s, 0, 10f);
        pose.LeftLowerArm = Joint(-30f - 20f * c, 0, 0);
        pose.RightLowerArm = Joint(-30f + 20f * c, 0, 0);
    }

    /// <summary>One-shot: wind the right arm up and back, then whip it forward and follow through.</summary>
    public static void Throw(float phase, ref FigurePose pose)
    {
        // The wind-up fills phase 0 to 0.45 and the whip 0.45 to 0.75; after that the
        // follow-through holds.
        float wind = Smooth(Math.Clamp(phase / 0.45f, 0f, 1f));
        float whip = Smooth(Math.Clamp((phase - 0.45f) / 0.3f, 0f, 1f));
        // The inner blend raises the arm toward -165 while whip is 0; the outer one then carries
        // it on from there to -60, so the stages meet without a jump. Halfway through the whip the
        // arm is at -112.5.
        float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(0f, -165f, wind), -60f, whip);
        pose.RightUpperArm = Joint(arm, 0, 20f * (1f - whip));
        pose.RightLowerArm = Joint(MathX.LerpUnclamped(-60f * wind, -10f, whip), 0, 0);
        // The product lifts the left arm during the wind-up and lowers it again as the whip
        // completes.
        pose.LeftUpperArm = Joint(-40f * wind * (1f - whip), 0, -20f);
        pose.Chest = Joint(10f * whip, MathX.LerpUnclamped(25f * wind, -20f, whip), 0);
        pose.Spine = Joint(15f * whip, 0, 0);
    }

    /// <summary>One-shot: crouch, spring up with the arms, tuck in the air.</summary>
    public static void Jump(float phase, ref FigurePose pose)
    {
        // The crouch deepens until phase 0.25 and is released by 0.4.
        float crouch = phase < 0.25f ? Smooth(phase / 0.25f) : 1f - Smooth(Math.Clamp((phase - 0.25f) / 0.15f, 0f, 1f));
        // The tuck starts at 0.3, before the crouch is fully released, so the two overlap; from
        // 0.5 on the tucked pose holds.
        float air = Smooth(Math.Clamp((phase - 0.3f) / 0.2f, 0f, 1f));
        // Only the crouch moves the hips, and downward; the pose itself adds no jump height.
        pose.HipsOffset = new Vector3(0, -0.2f * crouch, 0);
        pose.LeftUpperLeg = Joint(-50f * crouch - 30f * air, 0, -5f);
        pose.RightUpperLeg = Joint(-50f * crouch - 30f * air, 0, 5f);
        pose.LeftLowerLeg = Joint(80f * crouch + 50f * air, 0, 0);
        pose.RightLowerLeg = Joint(80f * crouch + 50f * air, 0, 0);
        pose.LeftUpperArm = Joint(40f * crouch - 150f * air, 0, -15f);
        pose.RightUpperArm = Joint(40f * crouch - 150f * air, 0, 15f);
        pose.Spine = Joint(20f * crouch, 0, 0);
    }

    /// <summary>Waving both arms overhead.</summary>
    public static void AskForHelp(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        // The arms wave twice per loop while the head tilts once. Both arms take the same offset,
        // so they sway in parallel: -170 and 130 at wave = 1.
        float wave = MathF.Sin(phase * Tau * 2f);
        pose.LeftUpperArm = Joint(-10f, 0, -150f - 20f * wave);
        pose.RightUpperArm = Joint(-10f, 0, 150f - 20f * wave);
        pose.LeftLowerArm = Joint(0, 0, -20f * wave);
        pose.RightLowerArm = Joint(0, 0, -20f * wave);
        pose.Head = Joint(-20f, 0, 8f * s);
        pose.HipsOffset = new Vector3(0, 0.05f * MathF.Abs(s), 0);
    }

    /// <summary>Cowering and shaking, hands up by the face.</summary>
    public static void Terrified(float phase, ref FigurePose pose)
    {
        // Keep the multiplier whole: six full shakes end where they began, while a fraction would
        // jerk at the loop's seam.
        float shake = MathF.Sin(phase * Tau * 6f);
        pose.HipsOffset = new Vector3(0.01f * shake, -0.1f, 0);
        pose.LeftUpperLeg = Joint(-20f, 0, -6f);
        pose.RightUpperLeg = Joint(-20f, 0, 6f);
        pose.LeftLowerLeg = Joint(35f, 0, 0);
        pose.RightLowerLeg = Joint(35f, 0, 0);
        pose.Spine = Joint(-8f, 0, 0);
        pose.LeftUpperArm = Joint(-40f, 0, -55f);
        pose.RightUpperArm = Joint(-40f, 0, 55f);
        pose.LeftLowerArm = Joint(-125f, 0, 0);
        pose.RightLowerArm = Joint(-125f, 0, 0);
        pose.Head = Joint(-12f, 6f * shake, 0);
    }

    /// <summary>Aiming straight ahead with both hands.</summary>
    public static void Shoot(float phase, ref FigurePose pose)
    {
        // Phase goes unused, so the aim is a still pose; the parameter is there to fit
        // FigurePoser. The right forearm keeps its straight Rest rotation.
        pose.RightUpperArm = Joint(-88f, -5f, 0);
        pose.LeftUpperArm = Joint(-80f, 25f, -10f);
        pose.LeftLowerArm = Joint(-25f, 0, 0);
        pose.Chest = Joint(0, -12f, 0);
        // Turns the head back against the chest's -12 twist, so the face stays nearly on the
        // target.
        pose.Head = Joint(0, 10f, 0);
        pose.LeftUpperLeg = Joint(-12f, 0, -6f);
        pose.RightUpperLeg = Joint(10f, 0, 6f);
    }

    /// <summary>Alternating punches from a guard.</summary>
    public static void Fight(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        // Splits one sine into two half-waves, so the left punches in the first half of the loop,
        // the right in the second, and one is 0 whenever the other is out.
        float left = MathF.Max(0f, s), right = MathF.Max(0f, -s);
        pose.HipsOffset = new Vector3(0, -0.06f, 0);
        pose.LeftUpperLeg = Joint(-25f, 0, -8f);
        pose.RightUpperLeg = Joint(15f, 0, 8f);
        pose.LeftLowerLeg = Joint(25f, 0, 0);
        pose.RightLowerLeg = Joint(20f, 0, 0);
        pose.Spine = Joint(10f, 0, 0);
        // Twists the chest with the punching arm, up to 20 degrees each way.
        pose.Chest = Joint(0, 20f * (left - right), 0);
        pose.LeftUpperArm = Joint(-60f - 30f * left, 0, -15f);
        pose.RightUpperArm = Joint(-60f - 30f * right, 0, 15f);
        // A full punch opens the elbow from -110 to -10 as the shoulder rises from -60 to -90; the
        // other arm stays in guard.
        pose.LeftLowerArm = Joint(-110f + 100f * left, 0, 0);
        pose.RightLowerArm = Joint(-110f + 100f * right, 0, 0);
    }

    /// <summary>Doubled over and shaking.</summary>
    public static void Agony(float phase, ref FigurePose pose)
    {
        // Four whole shakes per loop, rocking the spine between 25 and 35 degrees.
        float shake = MathF.Sin(phase * Tau * 4f);
        pose.HipsOffset = new Vector3(0, -0.08f, 0);
        pose.Spine = Joint(30f + 5f * shake, 0, 0);
        pose.Chest = Joint(15f, 0, 0);
        pose.Head = Joint(-25f, 10f * shake, 0);
        pose.LeftUpperArm = Joint(-40f, 0, -20f);
        pose.RightUpperArm = Joint(-40f, 0, 20f);
        pose.LeftLowerArm = Joint(-100f, 0, 0);
        pose.RightLowerArm = Joint(-100f, 0, 0);
        pose.LeftUpperLeg = Joint(-20f, 0, -5f);
        pose.RightUpperLeg = Joint(-20f, 0, 5f);
        pose.LeftLowerLeg = Joint(30f, 0, 0);
        pose.RightLowerLeg = Joint(30f, 0, 0);
    }

    /// <summary>Seated, hands in the lap.</summary>
    public static void Sit(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        // Seated writes only the hips offset and legs, leaving the arms and chest to be set here.
        Seated(ref pose);
        pose.LeftUpperArm = Joint(-20f, 0, -8f);
        pose.RightUpperArm = Joint(-20f, 0, 8f);
        pose.LeftLowerArm = Joint(-50f, 0, 0);
        pose.RightLowerArm = Joint(-50f, 0, 0);
        pose.Chest = Joint(2f * s, 0, 0);
    }

    /// <summary>Seated, hands on a wheel that turns a little.</summary>
    public static void Drive(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        Seated(ref pose);
        // Adding the same 6 * s to both arms, not mirrored, moves the hands the same way round, as
        // on a turning wheel.
        pose.LeftUpperArm = Joint(-60f, 0, -5f + 6f * s);
        pose.RightUpperArm = Joint(-60f, 0, 5f + 6f * s);
        pose.LeftLowerArm = Joint(-30f, 0, 0);
        pose.RightLowerArm = Joint(-30f, 0, 0);
    }

    /// <summary>The hips down on a seat, thighs forward, shins down.</summary>
    private static void Seated(ref FigurePose pose)
    {
        pose.HipsOffset = new Vector3(0, -0.42f, 0);
        // The knee's 88 cancels the thigh's -88, so the shins hang upright; change both together.
        // Sit and Drive both depend on these legs.
        pose.LeftUpperLeg = Joint(-88f, 0, -5f);
        pose.RightUpperLeg = Joint(-88f, 0, 5f);
        pose.LeftLowerLeg = Joint(88f, 0, 0);
        pose.RightLowerLeg = Joint(88f, 0, 0);
    }
}
