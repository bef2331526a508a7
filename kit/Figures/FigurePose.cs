/*
 * Holds one frame of a humanoid pose as a plain value that posers fill and blends mix. A pose
 * starts at Rest, a FigurePoser writes the joints it moves, and BlendToward or
 * BlendUpperBodyToward then pulls it toward another pose in place. The full blend handles the hips
 * and legs itself and leaves the rest to the upper-body blend, so a new joint has to be added to
 * Rest and to one of the two.
 */
using System.Numerics;

namespace Zeltor.Kit;

/// <summary>Local rotations of a humanoid's joints and the hips' offset from standing: one frame of a procedural pose.</summary>
public struct FigurePose
{
    public Vector3 HipsOffset;
    /// <summary>
    /// A default FigurePose holds all-zero quaternions, which are not rotations, so begin with
    /// Rest.
    /// </summary>
    public Quaternion Hips;
    public Quaternion Spine;
    public Quaternion Chest;
    public Quaternion Head;
    public Quaternion LeftUpperArm;
    public Quaternion LeftLowerArm;
    public Quaternion RightUpperArm;
    public Quaternion RightLowerArm;
    public Quaternion LeftUpperLeg;
    public Quaternion LeftLowerLeg;
    public Quaternion LeftFoot;
    public Quaternion RightUpperLeg;
    public Quaternion RightLowerLeg;
    public Quaternion RightFoot;

    /// <summary>Standing straight, arms at the sides.</summary>
    public static FigurePose Rest => new()
    {
        Hips = Quaternion.Identity,
        Spine = Quaternion.Identity,
        Chest = Quaternion.Identity,
        Head = Quaternion.Identity,
        LeftUpperArm = Quaternion.Identity,
        LeftLowerArm = Quaternion.Identity,
        RightUpperArm = Quaternion.Identity,
        RightLowerArm = Quaternion.Identity,
        LeftUpperLeg = Quaternion.Identity,
        LeftLowerLeg = Quaternion.Identity,
        LeftFoot = Quaternion.Identity,
        RightUpperLeg = Quaternion.Identity,
        RightLowerLeg = Quaternion.Identity,
        RightFoot = Quaternion.Identity,
    };

    /// <summary>Blends every joint toward <paramref name="to"/> by <paramref name="t"/>.</summary>
    public void BlendToward(in FigurePose to, float t)
    {
        if (t <= 0f) return;
        // Copying the struct lands exactly on the target and keeps a t above 1 from overshooting.
        if (t >= 1f)
        {
            this = to;
            return;
        }
        // The share is of the remaining distance, so repeated calls close in gradually: from 0
        // toward -0.4, two calls with t = 0.5 give -0.2 and then -0.3.
        HipsOffset = Vector3.Lerp(HipsOffset, to.HipsOffset, t);
        Hips = Quaternion.Slerp(Hips, to.Hips, t);
        LeftUpperLeg = Quaternion.Slerp(LeftUpperLeg, to.LeftUpperLeg, t);
        LeftLowerLeg = Quaternion.Slerp(LeftLowerLeg, to.LeftLowerLeg, t);
        LeftFoot = Quaternion.Slerp(LeftFoot, to.LeftFoot, t);
        RightUpperLeg = Quaternion.Slerp(RightUpperLeg, to.RightUpperLeg, t);
        RightLowerLeg = Quaternion.Slerp(RightLowerLeg, to.RightLowerLeg, t);
        RightFoot = Quaternion.Slerp(RightFoot, to.RightFoot, t);
        BlendUpperBodyToward(to, t);
    }

    /// <summary>Blends only the spine, head and arms (an upper-body layer over the legs).</summary>
    public void BlendUpperBodyToward(in FigurePose to, float t)
    {
        if (t <= 0f) return;
        // Matters to direct callers, since BlendToward passes on only values between 0 and 1.
        t = MathF.Min(t, 1f);
        Spine = Quaternion.Slerp(Spine, to.Spine, t);
        Chest = Quaternion.Slerp(Chest, to.Chest, t);
        Head = Quaternion.Slerp(Head, to.Head, t);
        LeftUpperArm = Quaternion.Slerp(LeftUpperArm, to.LeftUpperArm, t);
        LeftLowerArm = Quaternion.Slerp(LeftLowerArm, to.LeftLowerArm, t);
        RightUpperArm = Quaternion.Slerp(RightUpperArm, to.RightUpperArm, t);
        RightLowerArm = Quaternion.Slerp(RightLowerArm, to.RightLowerArm, t);
    }
}
