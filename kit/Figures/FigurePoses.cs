using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Procedural poses: each motion as joint angles over its phase (0..1 through one loop, or through a one-shot), one
/// <see cref="FigurePoser"/> per motion, looked up in <see cref="FigureMotions"/>' table. The gait and joint helpers
/// are public so a module's own motion can build on them.
/// </summary>
/// <remarks>Angles in degrees. Limbs hang down, so a negative X turn swings them forward; the spine and head point up, so a positive X turn leans them forward. A negative Z turn lifts the left arm out, a positive one the right.</remarks>
public static partial class FigurePoses
{
    /// <summary>A full turn in radians: <c>MathF.Sin(phase * Tau)</c> runs once through a loop.</summary>
    public const float Tau = MathF.PI * 2f;

    /// <summary>Writes the pose of <paramref name="motion"/> at <paramref name="phase"/> into <paramref name="pose"/>.</summary>
    public static void Evaluate(FigureMotion motion, float phase, ref FigurePose pose)
    {
        pose = FigurePose.Rest;
        FigureMotions.PoserOf(motion)(phase, ref pose);
    }

    /// <summary>Arm up by <paramref name="amount"/> 0..1 to point a held gun straight ahead (the "Shooting" parameter).</summary>
    public static void RaiseGunArm(ref FigurePose pose, float amount)
    {
        if (amount <= 0f) return;
        var raised = pose;
        raised.RightUpperArm = Joint(-88f, -5f, 0);
        raised.RightLowerArm = Quaternion.Identity;
        pose.BlendUpperBodyToward(raised, Math.Clamp(amount, 0f, 1f));
    }

    /// <summary>
    /// A walking or running gait at <paramref name="phase"/>: legs and arms swing in opposition, knees bend on the
    /// forward swing, the body bobs twice a stride.
    /// </summary>
    public static void Stride(ref FigurePose pose, float phase, float legSwing, float knee, float armSwing, float elbow, float lean, float bob)
    {
        float s = MathF.Sin(phase * Tau), c = MathF.Cos(phase * Tau);
        pose.LeftUpperLeg = Joint(-legSwing * s, 0, 0);
        pose.RightUpperLeg = Joint(legSwing * s, 0, 0);
        pose.LeftLowerLeg = Joint(knee * MathF.Max(0f, c) + 5f, 0, 0);
        pose.RightLowerLeg = Joint(knee * MathF.Max(0f, -c) + 5f, 0, 0);
        pose.LeftFoot = Joint(10f * s, 0, 0);
        pose.RightFoot = Joint(-10f * s, 0, 0);
        pose.LeftUpperArm = Joint(armSwing * s, 0, -5f);
        pose.RightUpperArm = Joint(-armSwing * s, 0, 5f);
        pose.LeftLowerArm = Joint(-elbow, 0, 0);
        pose.RightLowerArm = Joint(-elbow, 0, 0);
        pose.Spine = Joint(lean, 0, 0);
        pose.Chest = Joint(0, -6f * s * (armSwing / 40f), 0);
        pose.HipsOffset = new Vector3(0, bob * MathF.Abs(c) - bob * 0.5f, 0);
    }

    /// <summary>A joint's local rotation from angles in degrees about X, Y and Z.</summary>
    public static Quaternion Joint(float x, float y, float z) => MathX.Euler(x, y, z);

    /// <summary>Smoothstep of <paramref name="t"/> in 0..1: eases a one-shot in and out.</summary>
    public static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>Adds nothing: the empty state of an upper-body layer.</summary>
    public static void Nothing(float phase, ref FigurePose pose)
    {
    }
}
