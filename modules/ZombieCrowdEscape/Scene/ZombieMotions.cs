/*
 * Defines two motions as functions of a phase and returns a graph holding states of the same
 * names. The scene's Build calls Define and hands the graph to each zombie template;
 * ZombieAnimator then swaps the walkers' Running and Idle for these names, so motion table, graph
 * and animator must agree on the constants.
 */
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>The zombies' own motions: a hunched shamble with the arms held out, and a swaying stand.</summary>
internal static class ZombieMotions
{
    public const string Shamble = "Shamble";
    public const string Sway = "ZombieIdle";

    /// <summary>Adds the motions to the figures' table and a graph for the zombies' animators that has their states.</summary>
    public static AnimatorGraph Define()
    {
        FigureMotions.Define(Shamble, static (float phase, ref FigurePose pose) =>
        {
            // Stride comes first, so the arm, head and hip values set below replace whatever it
            // wrote there.
            FigurePoses.Stride(ref pose, phase, legSwing: 18f, knee: 22f, armSwing: 0f, elbow: 0f, lean: 16f, bob: 0.035f);
            float s = MathF.Sin(phase * FigurePoses.Tau);
            // The arms move in opposition: s = 1 puts the left at -74 and the right at -86, s = -1
            // puts them at -90 and -70.
            pose.LeftUpperArm = FigurePoses.Joint(-82f + 8f * s, 0f, -6f);
            pose.RightUpperArm = FigurePoses.Joint(-78f - 8f * s, 0f, 6f);
            pose.LeftLowerArm = FigurePoses.Joint(-12f, 0f, 0f);
            pose.RightLowerArm = FigurePoses.Joint(-18f, 0f, 0f);
            pose.Head = FigurePoses.Joint(12f, 8f * s, 16f);
            pose.Hips = FigurePoses.Joint(0f, 0f, 5f * s);
        }, Shamble);
        FigureMotions.Define(Sway, static (float phase, ref FigurePose pose) =>
        {
            float s = MathF.Sin(phase * FigurePoses.Tau);
            pose.Spine = FigurePoses.Joint(12f, 0f, 3f * s);
            pose.LeftUpperArm = FigurePoses.Joint(-65f + 5f * s, 0f, -8f);
            pose.RightUpperArm = FigurePoses.Joint(-60f - 5f * s, 0f, 8f);
            pose.LeftLowerArm = FigurePoses.Joint(-15f, 0f, 0f);
            pose.RightLowerArm = FigurePoses.Joint(-20f, 0f, 0f);
            pose.Head = FigurePoses.Joint(18f, 0f, -14f + 4f * s);
            pose.HipsOffset = new System.Numerics.Vector3(0f, 0.01f * s, 0f);
        }, Sway);
        var graph = HumanoidGraph.Create();
        graph.BaseLayer.AddState(Shamble, 1.25f);
        graph.BaseLayer.AddState(Sway, 2.2f);
        return graph;
    }
}
