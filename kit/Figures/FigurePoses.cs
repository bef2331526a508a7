using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Procedural poses: each motion as joint angles over its phase (0..1 through one loop, or through a one-shot).</summary>
/// <remarks>Angles in degrees. Limbs hang down, so a negative X turn swings them forward; the spine and head point up, so a positive X turn leans them forward. A negative Z turn lifts the left arm out, a positive one the right.</remarks>
public static class FigurePoses
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Writes the pose of <paramref name="motion"/> at <paramref name="phase"/> into <paramref name="pose"/>.</summary>
    public static void Evaluate(FigureMotion motion, float phase, ref FigurePose pose)
    {
        pose = FigurePose.Rest;
        float s = MathF.Sin(phase * Tau), c = MathF.Cos(phase * Tau);
        switch (motion)
        {
            case FigureMotion.Walk:
                Stride(ref pose, s, c, legSwing: 25f, knee: 30f, armSwing: 18f, elbow: 15f, lean: 3f, bob: 0.025f);
                break;
            case FigureMotion.Run:
                Stride(ref pose, s, c, legSwing: 40f, knee: 75f, armSwing: 40f, elbow: 80f, lean: 12f, bob: 0.05f);
                break;
            case FigureMotion.Push:
                Stride(ref pose, s, c, legSwing: 20f, knee: 35f, armSwing: 0f, elbow: 0f, lean: 30f, bob: 0.02f);
                pose.HipsOffset.Y -= 0.08f;
                pose.LeftUpperArm = E(-75f + 4f * s, 0, -8f);
                pose.RightUpperArm = E(-75f - 4f * s, 0, 8f);
                pose.LeftLowerArm = E(-25f, 0, 0);
                pose.RightLowerArm = E(-25f, 0, 0);
                pose.Head = E(-20f, 0, 0);
                break;
            case FigureMotion.Victory:
                {
                    float hop = MathF.Abs(MathF.Sin(phase * Tau));
                    pose.HipsOffset = new Vector3(0, 0.12f * hop, 0);
                    pose.LeftUpperArm = E(0, 0, -155f - 15f * s);
                    pose.RightUpperArm = E(0, 0, 155f - 15f * s);
                    pose.LeftLowerArm = E(0, 0, -15f);
                    pose.RightLowerArm = E(0, 0, 15f);
                    pose.LeftUpperLeg = E(-15f * hop, 0, -4f);
                    pose.RightUpperLeg = E(-15f * hop, 0, 4f);
                    pose.LeftLowerLeg = E(30f * hop, 0, 0);
                    pose.RightLowerLeg = E(30f * hop, 0, 0);
                    pose.Head = E(-10f, 10f * s, 0);
                    break;
                }
            case FigureMotion.Fall:
                {
                    // One-shot: topples backward and lies on the ground.
                    float t = Smooth(Math.Clamp(phase * 1.4f, 0f, 1f));
                    pose.Hips = E(-88f * t, 0, 0);
                    pose.HipsOffset = new Vector3(0, -0.8f * t, -0.1f * t);
                    pose.LeftUpperArm = E(-20f * t, 0, -70f * t);
                    pose.RightUpperArm = E(-20f * t, 0, 70f * t);
                    pose.LeftLowerArm = E(-20f * t, 0, 0);
                    pose.RightLowerArm = E(-20f * t, 0, 0);
                    pose.LeftUpperLeg = E(-10f * t, 0, -10f * t);
                    pose.RightUpperLeg = E(-25f * t, 0, 8f * t);
                    pose.RightLowerLeg = E(35f * t, 0, 0);
                    pose.Head = E(-15f * t, 20f * t, 0);
                    break;
                }
            case FigureMotion.Falling:
                pose.LeftUpperArm = E(-20f, 0, -140f - 20f * s);
                pose.RightUpperArm = E(-20f, 0, 140f - 20f * s);
                pose.LeftLowerArm = E(-30f, 0, 0);
                pose.RightLowerArm = E(-30f, 0, 0);
                pose.LeftUpperLeg = E(-30f - 15f * s, 0, -8f);
                pose.RightUpperLeg = E(-30f + 15f * s, 0, 8f);
                pose.LeftLowerLeg = E(50f, 0, 0);
                pose.RightLowerLeg = E(50f, 0, 0);
                pose.Spine = E(-8f, 0, 0);
                break;
            case FigureMotion.Hanging:
                pose.LeftUpperArm = E(0, 0, -172f);
                pose.RightUpperArm = E(0, 0, 172f);
                pose.LeftUpperLeg = E(-8f * s, 0, 0);
                pose.RightUpperLeg = E(8f * s, 0, 0);
                pose.LeftLowerLeg = E(10f, 0, 0);
                pose.RightLowerLeg = E(10f, 0, 0);
                pose.Head = E(-15f, 0, 0);
                break;
            case FigureMotion.Dig:
                pose.HipsOffset = new Vector3(0, -0.32f, 0);
                pose.LeftUpperLeg = E(-75f, 0, -12f);
                pose.RightUpperLeg = E(-75f, 0, 12f);
                pose.LeftLowerLeg = E(105f, 0, 0);
                pose.RightLowerLeg = E(105f, 0, 0);
                pose.Spine = E(35f, 0, 0);
                pose.Chest = E(15f, 0, 0);
                pose.LeftUpperArm = E(-55f + 40f * s, 0, -10f);
                pose.RightUpperArm = E(-55f - 40f * s, 0, 10f);
                pose.LeftLowerArm = E(-30f - 20f * c, 0, 0);
                pose.RightLowerArm = E(-30f + 20f * c, 0, 0);
                break;
            case FigureMotion.Throw:
                {
                    // One-shot: wind the right arm up and back, then whip it forward and follow through.
                    float wind = Smooth(Math.Clamp(phase / 0.45f, 0f, 1f));
                    float whip = Smooth(Math.Clamp((phase - 0.45f) / 0.3f, 0f, 1f));
                    float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(0f, -165f, wind), -60f, whip);
                    pose.RightUpperArm = E(arm, 0, 20f * (1f - whip));
                    pose.RightLowerArm = E(MathX.LerpUnclamped(-60f * wind, -10f, whip), 0, 0);
                    pose.LeftUpperArm = E(-40f * wind * (1f - whip), 0, -20f);
                    pose.Chest = E(10f * whip, MathX.LerpUnclamped(25f * wind, -20f, whip), 0);
                    pose.Spine = E(15f * whip, 0, 0);
                    break;
                }
            case FigureMotion.Jump:
                {
                    // One-shot: crouch, spring up with the arms, tuck in the air.
                    float crouch = phase < 0.25f ? Smooth(phase / 0.25f) : 1f - Smooth(Math.Clamp((phase - 0.25f) / 0.15f, 0f, 1f));
                    float air = Smooth(Math.Clamp((phase - 0.3f) / 0.2f, 0f, 1f));
                    pose.HipsOffset = new Vector3(0, -0.2f * crouch, 0);
                    pose.LeftUpperLeg = E(-50f * crouch - 30f * air, 0, -5f);
                    pose.RightUpperLeg = E(-50f * crouch - 30f * air, 0, 5f);
                    pose.LeftLowerLeg = E(80f * crouch + 50f * air, 0, 0);
                    pose.RightLowerLeg = E(80f * crouch + 50f * air, 0, 0);
                    pose.LeftUpperArm = E(40f * crouch - 150f * air, 0, -15f);
                    pose.RightUpperArm = E(40f * crouch - 150f * air, 0, 15f);
                    pose.Spine = E(20f * crouch, 0, 0);
                    break;
                }
            case FigureMotion.AskForHelp:
                {
                    float wave = MathF.Sin(phase * Tau * 2f);
                    pose.LeftUpperArm = E(-10f, 0, -150f - 20f * wave);
                    pose.RightUpperArm = E(-10f, 0, 150f - 20f * wave);
                    pose.LeftLowerArm = E(0, 0, -20f * wave);
                    pose.RightLowerArm = E(0, 0, -20f * wave);
                    pose.Head = E(-20f, 0, 8f * s);
                    pose.HipsOffset = new Vector3(0, 0.05f * MathF.Abs(s), 0);
                    break;
                }
            case FigureMotion.Terrified:
                {
                    float shake = MathF.Sin(phase * Tau * 6f);
                    pose.HipsOffset = new Vector3(0.01f * shake, -0.1f, 0);
                    pose.LeftUpperLeg = E(-20f, 0, -6f);
                    pose.RightUpperLeg = E(-20f, 0, 6f);
                    pose.LeftLowerLeg = E(35f, 0, 0);
                    pose.RightLowerLeg = E(35f, 0, 0);
                    pose.Spine = E(-8f, 0, 0);
                    pose.LeftUpperArm = E(-40f, 0, -55f);
                    pose.RightUpperArm = E(-40f, 0, 55f);
                    pose.LeftLowerArm = E(-125f, 0, 0);
                    pose.RightLowerArm = E(-125f, 0, 0);
                    pose.Head = E(-12f, 6f * shake, 0);
                    break;
                }
            case FigureMotion.Shoot:
                pose.RightUpperArm = E(-88f, -5f, 0);
                pose.LeftUpperArm = E(-80f, 25f, -10f);
                pose.LeftLowerArm = E(-25f, 0, 0);
                pose.Chest = E(0, -12f, 0);
                pose.Head = E(0, 10f, 0);
                pose.LeftUpperLeg = E(-12f, 0, -6f);
                pose.RightUpperLeg = E(10f, 0, 6f);
                break;
            case FigureMotion.Carry:
                Stride(ref pose, s, c, legSwing: 18f, knee: 25f, armSwing: 0f, elbow: 0f, lean: -4f, bob: 0.02f);
                pose.LeftUpperArm = E(-55f, 0, -12f);
                pose.RightUpperArm = E(-55f, 0, 12f);
                pose.LeftLowerArm = E(-45f, 0, 0);
                pose.RightLowerArm = E(-45f, 0, 0);
                break;
            case FigureMotion.Sit:
            case FigureMotion.Drive:
                pose.HipsOffset = new Vector3(0, -0.42f, 0);
                pose.LeftUpperLeg = E(-88f, 0, -5f);
                pose.RightUpperLeg = E(-88f, 0, 5f);
                pose.LeftLowerLeg = E(88f, 0, 0);
                pose.RightLowerLeg = E(88f, 0, 0);
                if (motion == FigureMotion.Drive)
                {
                    pose.LeftUpperArm = E(-60f, 0, -5f + 6f * s);
                    pose.RightUpperArm = E(-60f, 0, 5f + 6f * s);
                    pose.LeftLowerArm = E(-30f, 0, 0);
                    pose.RightLowerArm = E(-30f, 0, 0);
                }
                else
                {
                    pose.LeftUpperArm = E(-20f, 0, -8f);
                    pose.RightUpperArm = E(-20f, 0, 8f);
                    pose.LeftLowerArm = E(-50f, 0, 0);
                    pose.RightLowerArm = E(-50f, 0, 0);
                    pose.Chest = E(2f * s, 0, 0);
                }
                break;
            case FigureMotion.Fight:
                {
                    // Alternating punches from a guard.
                    float left = MathF.Max(0f, s), right = MathF.Max(0f, -s);
                    pose.HipsOffset = new Vector3(0, -0.06f, 0);
                    pose.LeftUpperLeg = E(-25f, 0, -8f);
                    pose.RightUpperLeg = E(15f, 0, 8f);
                    pose.LeftLowerLeg = E(25f, 0, 0);
                    pose.RightLowerLeg = E(20f, 0, 0);
                    pose.Spine = E(10f, 0, 0);
                    pose.Chest = E(0, 20f * (left - right), 0);
                    pose.LeftUpperArm = E(-60f - 30f * left, 0, -15f);
                    pose.RightUpperArm = E(-60f - 30f * right, 0, 15f);
                    pose.LeftLowerArm = E(-110f + 100f * left, 0, 0);
                    pose.RightLowerArm = E(-110f + 100f * right, 0, 0);
                    break;
                }
            case FigureMotion.Agony:
                {
                    float shake = MathF.Sin(phase * Tau * 4f);
                    pose.HipsOffset = new Vector3(0, -0.08f, 0);
                    pose.Spine = E(30f + 5f * shake, 0, 0);
                    pose.Chest = E(15f, 0, 0);
                    pose.Head = E(-25f, 10f * shake, 0);
                    pose.LeftUpperArm = E(-40f, 0, -20f);
                    pose.RightUpperArm = E(-40f, 0, 20f);
                    pose.LeftLowerArm = E(-100f, 0, 0);
                    pose.RightLowerArm = E(-100f, 0, 0);
                    pose.LeftUpperLeg = E(-20f, 0, -5f);
                    pose.RightUpperLeg = E(-20f, 0, 5f);
                    pose.LeftLowerLeg = E(30f, 0, 0);
                    pose.RightLowerLeg = E(30f, 0, 0);
                    break;
                }
            case FigureMotion.None:
                break;
            default:
                // Breathing: a slow rise of the chest and a little sway of the arms.
                pose.Chest = E(-2f * s, 0, 0);
                pose.Head = E(2f * s, 0, 0);
                pose.LeftUpperArm = E(3f * s, 0, -6f);
                pose.RightUpperArm = E(3f * s, 0, 6f);
                pose.LeftLowerArm = E(-8f, 0, 0);
                pose.RightLowerArm = E(-8f, 0, 0);
                pose.HipsOffset = new Vector3(0, 0.008f * s, 0);
                break;
        }
    }

    /// <summary>Arm up by <paramref name="amount"/> 0..1 to point a held gun straight ahead (the "Shooting" parameter).</summary>
    public static void RaiseGunArm(ref FigurePose pose, float amount)
    {
        if (amount <= 0f) return;
        var raised = pose;
        raised.RightUpperArm = E(-88f, -5f, 0);
        raised.RightLowerArm = Quaternion.Identity;
        pose.BlendUpperBodyToward(raised, Math.Clamp(amount, 0f, 1f));
    }

    /// <summary>A walking or running gait: legs and arms swing in opposition, knees bend on the forward swing, the body bobs twice a stride.</summary>
    private static void Stride(ref FigurePose pose, float s, float c, float legSwing, float knee, float armSwing, float elbow, float lean, float bob)
    {
        pose.LeftUpperLeg = E(-legSwing * s, 0, 0);
        pose.RightUpperLeg = E(legSwing * s, 0, 0);
        pose.LeftLowerLeg = E(knee * MathF.Max(0f, c) + 5f, 0, 0);
        pose.RightLowerLeg = E(knee * MathF.Max(0f, -c) + 5f, 0, 0);
        pose.LeftFoot = E(10f * s, 0, 0);
        pose.RightFoot = E(-10f * s, 0, 0);
        pose.LeftUpperArm = E(armSwing * s, 0, -5f);
        pose.RightUpperArm = E(-armSwing * s, 0, 5f);
        pose.LeftLowerArm = E(-elbow, 0, 0);
        pose.RightLowerArm = E(-elbow, 0, 0);
        pose.Spine = E(lean, 0, 0);
        pose.Chest = E(0, -6f * s * (armSwing / 40f), 0);
        pose.HipsOffset = new Vector3(0, bob * MathF.Abs(c) - bob * 0.5f, 0);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static Quaternion E(float x, float y, float z) => MathX.Euler(x, y, z);
}
