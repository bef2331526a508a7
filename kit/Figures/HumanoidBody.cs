/*
 * Builds a complete humanoid under one root object: a tree of unscaled bone transforms with
 * primitive meshes hung on them, an animator, and optional arm and head rigs. Build works outward
 * from the hips, since a bone needs its parent first, then hands the joints to a HumanoidFigure,
 * which turns them whenever a pose is applied. Bones carry the motion and meshes only follow, so a
 * change of proportions has to move bone offsets and mesh offsets together. Meshes of one colour
 * share a material through a per-thread cache.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Assembles the humanoid's bone hierarchy from primitives: boxes for the trunk, capsules for the limbs, spheres for the head and hands.</summary>
internal static class HumanoidBody
{
    /// <summary>
    /// Puts the soles at the root's origin: 0.95 less the leg offsets 0.06, 0.42 and 0.41 leaves
    /// the ankle at 0.06, and the foot box reaches 0.025 + 0.035 below that. HumanoidFigure rests
    /// the hips at this height too, so a new leg length needs a new value here.
    /// </summary>
    public const float HipsHeight = 0.95f;

    /// <summary>
    /// An initializer on a thread-static field runs on one thread only, so MaterialFor creates the
    /// dictionary on each thread's first use.
    /// </summary>
    [ThreadStatic]
    private static Dictionary<Color, Material>? materials;

    public static HumanoidFigure Build(Transform? parent, HumanoidColors colors, AnimatorGraph graph, string name, bool rigs)
    {
        var root = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        var t = root.Transform;

        var hips = Bone("Hips", t, new Vector3(0, HipsHeight, 0));
        Part(PrimitiveShape.Box, hips, new Vector3(0, 0, 0), new Vector3(0.34f, 0.16f, 0.2f), colors.Pants);
        // Half the 0.16 height of the hips box, so the spine starts at its top face; the chest
        // then sits at 0.24, the full height of the spine box.
        var spine = Bone("Spine", hips, new Vector3(0, 0.08f, 0));
        Part(PrimitiveShape.Box, spine, new Vector3(0, 0.12f, 0), new Vector3(0.32f, 0.24f, 0.19f), colors.Shirt);
        var chest = Bone("Chest", spine, new Vector3(0, 0.24f, 0));
        Part(PrimitiveShape.Box, chest, new Vector3(0, 0.12f, 0), new Vector3(0.4f, 0.25f, 0.21f), colors.Shirt);
        var head = Bone("Head", chest, new Vector3(0, 0.27f, 0));
        Part(PrimitiveShape.Cylinder, head, new Vector3(0, 0.02f, 0), new Vector3(0.09f, 0.04f, 0.09f), colors.Skin);
        Part(PrimitiveShape.Sphere, head, new Vector3(0, 0.15f, 0), new Vector3(0.25f, 0.27f, 0.25f), colors.Skin);
        Part(PrimitiveShape.Sphere, head, new Vector3(0, 0.22f, -0.015f), new Vector3(0.265f, 0.17f, 0.26f), colors.Hair);
        Part(PrimitiveShape.Sphere, head, new Vector3(-0.05f, 0.16f, 0.115f), new Vector3(0.035f, 0.045f, 0.02f), Color.FromHex("#1A1A1A"));
        Part(PrimitiveShape.Sphere, head, new Vector3(0.05f, 0.16f, 0.115f), new Vector3(0.035f, 0.045f, 0.02f), Color.FromHex("#1A1A1A"));

        // The sign mirrors a limb across X: -1 is the left side of a figure facing +Z.
        var (lUpperArm, lLowerArm, lHand) = Arm("Left", chest, -1f, colors);
        var (rUpperArm, rLowerArm, rHand) = Arm("Right", chest, 1f, colors);
        var (lUpperLeg, lLowerLeg, lFoot) = Leg("Left", hips, -1f, colors);
        var (rUpperLeg, rLowerLeg, rFoot) = Leg("Right", hips, 1f, colors);

        var animator = root.AddComponent<Animator>();
        animator.Graph = graph;

        var figure = root.AddComponent<HumanoidFigure>();
        // When rigs are left out, the figure's rig and target fields stay null, so code that uses
        // them has to check.
        if (rigs) AddRigs(figure, t, head, (lUpperArm, lLowerArm, lHand), (rUpperArm, rLowerArm, rHand));
        figure.Animator = animator;
        figure.Hips = hips;
        figure.Spine = spine;
        figure.Chest = chest;
        figure.Head = head;
        figure.LeftUpperArm = lUpperArm;
        figure.LeftLowerArm = lLowerArm;
        figure.LeftHand = lHand;
        figure.RightUpperArm = rUpperArm;
        figure.RightLowerArm = rLowerArm;
        figure.RightHand = rHand;
        figure.LeftUpperLeg = lUpperLeg;
        figure.LeftLowerLeg = lLowerLeg;
        figure.LeftFoot = lFoot;
        figure.RightUpperLeg = rUpperLeg;
        figure.RightLowerLeg = rLowerLeg;
        figure.RightFoot = rFoot;
        // Stand in the first state's pose at once, before the first frame runs.
        animator.SetPose(figure);
        // Must come after the part fields are assigned: writing a pose skips null parts, which
        // would stay unposed until the next call.
        figure.ApplyPose(animator, 0f);
        return figure;
    }

    /// <summary>
    /// Targets and elbow hints hang on the root, not on bones, so the moving body does not drag
    /// them along. The hand targets start within reach: from the left shoulder at (-0.245, 1.48, 0)
    /// to (-0.22, 1.15, 0.4) is about 0.52, less than the arm's 0.29 + 0.27 = 0.56, which leaves
    /// the elbow slightly bent.
    /// </summary>
    private static void AddRigs(HumanoidFigure figure, Transform t, Transform head, (Transform Upper, Transform Lower, Transform Hand) left, (Transform Upper, Transform Lower, Transform Hand) right)
    {
        var leftTarget = Bone("LeftHandTarget", t, new Vector3(-0.22f, 1.15f, 0.4f));
        var rightTarget = Bone("RightHandTarget", t, new Vector3(0.22f, 1.15f, 0.4f));
        var lookTarget = Bone("LookTarget", t, new Vector3(0, 1.6f, 3f));
        // Behind and outside the shoulders, so the elbows bend back and outward rather than into
        // the chest.
        var leftHint = Bone("LeftElbowHint", t, new Vector3(-0.6f, 1.1f, -0.5f));
        var rightHint = Bone("RightElbowHint", t, new Vector3(0.6f, 1.1f, -0.5f));

        var rigs = Bone("Rigs", t, Vector3.Zero);
        var armsRig = Bone("ArmsRig", rigs, Vector3.Zero).SceneObject.AddComponent<Rig>();
        armsRig.Weight = 0f;
        ArmIK("LeftArmIK", armsRig.Transform, left.Upper, left.Lower, left.Hand, leftTarget, leftHint);
        ArmIK("RightArmIK", armsRig.Transform, right.Upper, right.Lower, right.Hand, rightTarget, rightHint);
        var headRig = Bone("HeadRig", rigs, Vector3.Zero).SceneObject.AddComponent<Rig>();
        headRig.Weight = 0f;
        var look = Bone("LookAt", headRig.Transform, Vector3.Zero).SceneObject.AddComponent<AimConstraint>();
        look.Part = head;
        look.Target = lookTarget;

        figure.ArmsRig = armsRig;
        figure.HeadRig = headRig;
        figure.LeftHandTarget = leftTarget;
        figure.RightHandTarget = rightTarget;
        figure.LookTarget = lookTarget;
    }

    private static (Transform Upper, Transform Lower, Transform Hand) Arm(string side, Transform chest, float sign, HumanoidColors colors)
    {
        var upper = Bone(side + "UpperArm", chest, new Vector3(0.245f * sign, 0.21f, 0));
        Part(PrimitiveShape.Sphere, upper, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.12f), colors.Shirt);
        Part(PrimitiveShape.Capsule, upper, new Vector3(0, -0.14f, 0), new Vector3(0.1f, 0.15f, 0.1f), colors.Shirt);
        var lower = Bone(side + "LowerArm", upper, new Vector3(0, -0.29f, 0));
        Part(PrimitiveShape.Capsule, lower, new Vector3(0, -0.13f, 0), new Vector3(0.085f, 0.14f, 0.085f), colors.Skin);
        var hand = Bone(side + "Hand", lower, new Vector3(0, -0.27f, 0));
        Part(PrimitiveShape.Sphere, hand, new Vector3(0, -0.03f, 0), new Vector3(0.1f, 0.11f, 0.1f), colors.Skin);
        return (upper, lower, hand);
    }

    private static (Transform Upper, Transform Lower, Transform Foot) Leg(string side, Transform hips, float sign, HumanoidColors colors)
    {
        var upper = Bone(side + "UpperLeg", hips, new Vector3(0.095f * sign, -0.06f, 0));
        Part(PrimitiveShape.Capsule, upper, new Vector3(0, -0.2f, 0), new Vector3(0.145f, 0.22f, 0.145f), colors.Pants);
        var lower = Bone(side + "LowerLeg", upper, new Vector3(0, -0.42f, 0));
        Part(PrimitiveShape.Capsule, lower, new Vector3(0, -0.19f, 0), new Vector3(0.12f, 0.21f, 0.12f), colors.Pants);
        var foot = Bone(side + "Foot", lower, new Vector3(0, -0.41f, 0));
        Part(PrimitiveShape.Box, foot, new Vector3(0, -0.025f, 0.045f), new Vector3(0.11f, 0.07f, 0.24f), colors.Shoes);
        return (upper, lower, foot);
    }

    private static void ArmIK(string name, Transform rig, Transform upper, Transform lower, Transform hand, Transform target, Transform hint)
    {
        var ik = Bone(name, rig, Vector3.Zero).SceneObject.AddComponent<TwoBoneIKConstraint>();
        ik.Root = upper;
        ik.Mid = lower;
        ik.Tip = hand;
        ik.Target = target;
        ik.Hint = hint;
    }

    /// <summary>
    /// Leaves the scale at one, so child offsets keep the figure's units. Names matter, because
    /// HumanoidFigure.Part finds transforms by them.
    /// </summary>
    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        return o.Transform;
    }

    /// <summary>
    /// Gives the mesh an object of its own, because its uneven scale set on the bone itself would
    /// stretch the bones below it.
    /// </summary>
    private static void Part(PrimitiveShape shape, Transform bone, Vector3 localPosition, Vector3 size, Color color)
    {
        var o = new SceneObject("Mesh", bone);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.GetPrimitive(shape);
        // Shared by the figures of this colour on the thread, so to tint one character assign it
        // another material instead of editing this one.
        r.SharedMaterial = MaterialFor(color);
    }

    private static Material MaterialFor(Color color)
    {
        materials ??= new Dictionary<Color, Material>();
        if (!materials.TryGetValue(color, out var m))
        {
            m = new Material($"Figure {color}") { Color = color };
            materials[color] = m;
        }
        return m;
    }
}
