/*
 * Solves a two-bone limb analytically with the law of cosines. Each Apply first puts the bones
 * back to their animated rotations, then works out where the middle joint and tip should go, turns
 * that into world rotations and writes them blended by weight. A RigBone per joint remembers the
 * animated rotation and the last one written, so results do not build up over frames. Release
 * hands the bones back.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Bends a two-bone limb (upper arm, forearm, hand or thigh, shin, foot) so its tip reaches a target, bending toward a hint.</summary>
public sealed class TwoBoneIKConstraint : RigConstraint
{
    private RigBone rootBone;
    private RigBone midBone;
    private RigBone tipBone;
    /// <summary>
    /// The bones the three RigBone records refer to, which can differ from Root, Mid and Tip once
    /// those are reassigned.
    /// </summary>
    private Transform? heldRoot, heldMid, heldTip;

    public Transform? Root { get; set; }

    public Transform? Mid { get; set; }

    public Transform? Tip { get; set; }

    public Transform? Target { get; set; }

    /// <summary>Where the middle joint (elbow, knee) points; the current bend is kept when unset.</summary>
    public Transform? Hint { get; set; }

    /// <summary>How much the tip also takes the target's rotation, 0..1.</summary>
    public float TargetRotationWeight { get; set; }

    internal override void Apply(float weight)
    {
        if (Root == null || Mid == null || Tip == null) return;
        // Restore the old bones before the records are reused, or their saved rotations would be
        // applied to different bones.
        if (heldRoot != Root || heldMid != Mid || heldTip != Tip) Release();
        heldRoot = Root;
        heldMid = Mid;
        heldTip = Tip;
        var rootSource = rootBone.Source(Root);
        var midSource = midBone.Source(Mid);
        var tipSource = tipBone.Source(Tip);
        // Solve from the animated pose, not from last frame's solution.
        Root.LocalRotation = rootSource;
        Mid.LocalRotation = midSource;
        Tip.LocalRotation = tipSource;
        if (weight <= 0f || Target == null || Target.IsDestroyed)
        {
            Keep(rootSource, midSource, tipSource);
            return;
        }

        Vector3 a = Root.Position, b = Mid.Position, c = Tip.Position, t = Target.Position;
        float upper = Vector3.Distance(a, b), lower = Vector3.Distance(b, c);
        var toTarget = t - a;
        float reach = toTarget.Length();
        if (upper < 1e-5f || lower < 1e-5f || reach < 1e-5f)
        {
            Keep(rootSource, midSource, tipSource);
            return;
        }
        var dir = toTarget / reach;
        // Keeps the triangle solvable: with two bones of length 1 and a target 3 away, reach
        // becomes 1.9999 and the limb stays just short of straight.
        reach = Math.Clamp(reach, MathF.Abs(upper - lower) + 1e-4f, upper + lower - 1e-4f);

        var pole = (Hint != null ? Hint.Position : b) - a;
        // Removing the part along dir leaves the bend direction perpendicular to the line from
        // root to target.
        var bendDir = pole - dir * Vector3.Dot(pole, dir);
        if (bendDir.LengthSquared() < 1e-10f)
        {
            // The pole lies on that line, so any perpendicular will do; the axis is switched near
            // vertical to keep the cross product from vanishing.
            bendDir = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        bendDir = Vector3.Normalize(bendDir);
        // Angle at the root: with both bones 1 and reach 1, cosA is 0.5, a 60 degree bend away
        // from dir.
        float cosA = Math.Clamp((upper * upper + reach * reach - lower * lower) / (2f * upper * reach), -1f, 1f);
        float sinA = MathF.Sqrt(1f - cosA * cosA);
        var midGoal = a + upper * (dir * cosA + bendDir * sinA);
        var tipGoal = a + dir * reach;

        var rootTurn = MathX.FromToRotation(b - a, midGoal - a);
        // World rotations are all computed before the first write, because writing the root also
        // turns its children.
        var rootWorld = rootTurn * Root.Rotation;
        var midWorldAfterRoot = rootTurn * Mid.Rotation;
        var tipAfterRoot = a + Vector3.Transform(c - a, rootTurn);
        var midTurn = MathX.FromToRotation(tipAfterRoot - midGoal, tipGoal - midGoal);
        var midWorld = midTurn * midWorldAfterRoot;
        var tipWorldSolved = midTurn * rootTurn * Tip.Rotation;

        // Write from root to tip: ToLocal reads the parent's current rotation, which must already
        // include the blend above it.
        var rootLocal = ToLocal(Root, rootWorld);
        rootBone.Write(Root, Quaternion.Slerp(rootSource, rootLocal, weight));
        var midLocal = ToLocal(Mid, midWorld);
        midBone.Write(Mid, Quaternion.Slerp(midSource, midLocal, weight));
        var tipGoalWorld = Quaternion.Slerp(tipWorldSolved, Target.Rotation, Math.Clamp(TargetRotationWeight, 0f, 1f));
        // Without a rotation pull the hand keeps its animated world orientation only as far as the limb carries it.
        tipBone.Write(Tip, TargetRotationWeight > 0f ? Quaternion.Slerp(tipSource, ToLocal(Tip, tipGoalWorld), weight) : tipSource);
    }

    private void Keep(Quaternion rootSource, Quaternion midSource, Quaternion tipSource)
    {
        rootBone.Write(Root!, rootSource);
        midBone.Write(Mid!, midSource);
        tipBone.Write(Tip!, tipSource);
    }

    /// <summary>
    /// Clearing the held bones makes a repeated call do nothing.
    /// </summary>
    internal override void Release()
    {
        if (heldRoot != null) rootBone.Restore(heldRoot);
        if (heldMid != null) midBone.Restore(heldMid);
        if (heldTip != null) tipBone.Restore(heldTip);
        heldRoot = heldMid = heldTip = null;
    }
}
