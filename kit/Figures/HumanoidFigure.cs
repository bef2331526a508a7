using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>A primitive humanoid whose named parts take a procedural pose from its animator's states each frame; arm and head rigs bend it toward hand and look targets.</summary>
public sealed class HumanoidFigure : Behaviour, IAnimatorPose
{
    private static readonly int ShootingHash = AnimatorHash.Of("Shooting");

    public Animator? Animator;
    public Transform? Hips;
    public Transform? Spine;
    public Transform? Chest;
    public Transform? Head;
    public Transform? LeftUpperArm;
    public Transform? LeftLowerArm;
    public Transform? LeftHand;
    public Transform? RightUpperArm;
    public Transform? RightLowerArm;
    public Transform? RightHand;
    public Transform? LeftUpperLeg;
    public Transform? LeftLowerLeg;
    public Transform? LeftFoot;
    public Transform? RightUpperLeg;
    public Transform? RightLowerLeg;
    public Transform? RightFoot;

    /// <summary>Two-bone rigs of both arms toward <see cref="LeftHandTarget"/> and <see cref="RightHandTarget"/> (weight 0 until a game raises it).</summary>
    public Rig? ArmsRig;

    /// <summary>Turns the head toward <see cref="LookTarget"/> (weight 0 until a game raises it).</summary>
    public Rig? HeadRig;

    public Transform? LeftHandTarget;
    public Transform? RightHandTarget;
    public Transform? LookTarget;

    /// <summary>Where the hips sit when standing, relative to the figure's root.</summary>
    public Vector3 HipsRestPosition = new(0, HumanoidBody.HipsHeight, 0);

    private FigurePose pose;
    private FigurePose blend;

    /// <summary>
    /// Builds a figure (parts, renderers, animator, rigs) under <paramref name="parent"/>, standing on its root's origin and
    /// facing +Z. Crowds that never reach or look at anything leave out the rigs and their targets (<paramref name="rigs"/>
    /// false): a fifth fewer objects to copy, activate and move.
    /// </summary>
    public static HumanoidFigure Build(Transform? parent, HumanoidColors colors, AnimatorGraph? graph = null, string name = "Humanoid", bool rigs = true) =>
        HumanoidBody.Build(parent, colors, graph ?? HumanoidGraph.Standard, name, rigs);

    /// <summary>The figure's transforms by part name ("Hips", "LeftHand"...), or null.</summary>
    public Transform? Part(string partName) => partName == Transform.SceneObject.Name ? Transform : Transform.FindDeep(partName);

    protected override void OnEnable() => Animator?.SetPose(this);

    protected override void OnDisable() => Animator?.SetPose(null);

    /// <summary>Poses the parts from the animator's base layer (blending through transitions), the upper-body layer by its weight, and the "Shooting" gun raise.</summary>
    public void ApplyPose(Animator animator, float deltaTime)
    {
        Sample(animator, 0, ref pose);
        if (animator.LayerCount > HumanoidGraph.UpperBodyLayer)
        {
            float w = animator.GetLayerWeight(HumanoidGraph.UpperBodyLayer);
            if (w > 0f && Sample(animator, HumanoidGraph.UpperBodyLayer, ref blend)) pose.BlendUpperBodyToward(blend, w);
        }
        if (animator.HasParameter(ShootingHash)) FigurePoses.RaiseGunArm(ref pose, animator.GetFloat(ShootingHash));
        Write(in pose);
    }

    /// <summary>Shows one motion at a phase directly, without an animator (previews, still figures).</summary>
    public void ShowMotion(FigureMotion motion, float phase)
    {
        FigurePoses.Evaluate(motion, phase, ref pose);
        Write(in pose);
    }

    /// <summary>The pose of one layer; false when the layer adds nothing (its empty state).</summary>
    private bool Sample(Animator animator, int layer, ref FigurePose into)
    {
        var current = animator.GetCurrentAnimatorStateInfo(layer);
        var motion = FigureMotions.For(current.NameHash);
        bool any = motion != FigureMotion.None;
        FigurePoses.Evaluate(motion, Phase(current), ref into);
        if (!animator.IsInTransition(layer)) return any;
        var next = animator.GetNextAnimatorStateInfo(layer);
        var nextMotion = FigureMotions.For(next.NameHash);
        FigurePose to = default;
        FigurePoses.Evaluate(nextMotion, Phase(next), ref to);
        into.BlendToward(to, animator.GetTransitionProgress(layer));
        return any || nextMotion != FigureMotion.None;
    }

    private static float Phase(in AnimatorStateInfo info)
    {
        float t = info.NormalizedTime;
        return info.Loop ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
    }

    private void Write(in FigurePose p)
    {
        if (Hips != null) Hips.SetLocalPositionAndRotation(HipsRestPosition + p.HipsOffset, p.Hips);
        Set(Spine, p.Spine);
        Set(Chest, p.Chest);
        Set(Head, p.Head);
        Set(LeftUpperArm, p.LeftUpperArm);
        Set(LeftLowerArm, p.LeftLowerArm);
        Set(RightUpperArm, p.RightUpperArm);
        Set(RightLowerArm, p.RightLowerArm);
        Set(LeftUpperLeg, p.LeftUpperLeg);
        Set(LeftLowerLeg, p.LeftLowerLeg);
        Set(LeftFoot, p.LeftFoot);
        Set(RightUpperLeg, p.RightUpperLeg);
        Set(RightLowerLeg, p.RightLowerLeg);
        Set(RightFoot, p.RightFoot);
    }

    private static void Set(Transform? t, Quaternion q)
    {
        if (t != null) t.LocalRotation = q;
    }
}
