using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The standing and moving motions: idle, walk, run, push, carry.</summary>
public static partial class FigurePoses
{
    /// <summary>Breathing: a slow rise of the chest and a little sway of the arms (also what an unknown state shows).</summary>
    public static void Idle(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        pose.Chest = Joint(-2f * s, 0, 0);
        pose.Head = Joint(2f * s, 0, 0);
        pose.LeftUpperArm = Joint(3f * s, 0, -6f);
        pose.RightUpperArm = Joint(3f * s, 0, 6f);
        pose.LeftLowerArm = Joint(-8f, 0, 0);
        pose.RightLowerArm = Joint(-8f, 0, 0);
        pose.HipsOffset = new Vector3(0, 0.008f * s, 0);
    }

    /// <summary>A walk.</summary>
    public static void Walk(float phase, ref FigurePose pose)
    {
        Stride(ref pose, phase, legSwing: 25f, knee: 30f, armSwing: 18f, elbow: 15f, lean: 3f, bob: 0.025f);
    }

    /// <summary>A run: longer strides, bent elbows, leaning in.</summary>
    public static void Run(float phase, ref FigurePose pose)
    {
        Stride(ref pose, phase, legSwing: 40f, knee: 75f, armSwing: 40f, elbow: 80f, lean: 12f, bob: 0.05f);
    }

    /// <summary>Leaning into something with both arms forward.</summary>
    public static void Push(float phase, ref FigurePose pose)
    {
        float s = MathF.Sin(phase * Tau);
        Stride(ref pose, phase, legSwing: 20f, knee: 35f, armSwing: 0f, elbow: 0f, lean: 30f, bob: 0.02f);
        pose.HipsOffset.Y -= 0.08f;
        pose.LeftUpperArm = Joint(-75f + 4f * s, 0, -8f);
        pose.RightUpperArm = Joint(-75f - 4f * s, 0, 8f);
        pose.LeftLowerArm = Joint(-25f, 0, 0);
        pose.RightLowerArm = Joint(-25f, 0, 0);
        pose.Head = Joint(-20f, 0, 0);
    }

    /// <summary>Walking with both arms held forward under a load.</summary>
    public static void Carry(float phase, ref FigurePose pose)
    {
        Stride(ref pose, phase, legSwing: 18f, knee: 25f, armSwing: 0f, elbow: 0f, lean: -4f, bob: 0.02f);
        pose.LeftUpperArm = Joint(-55f, 0, -12f);
        pose.RightUpperArm = Joint(-55f, 0, 12f);
        pose.LeftLowerArm = Joint(-45f, 0, 0);
        pose.RightLowerArm = Joint(-45f, 0, 0);
    }
}
