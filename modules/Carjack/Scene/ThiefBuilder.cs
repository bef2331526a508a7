using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The thief: the kit's humanoid lying face down along a car roof with both arms stretched forward to its front edge,
/// given a ragdoll (trunk, head, upper and lower limbs joined within a body's reach) and the thief's rules.
/// </summary>
internal static class ThiefBuilder
{
    public static readonly HumanoidColors Colors = HumanoidColors.Player.WithShirt(Color.FromHex("#111827"));

    /// <summary>Builds the thief at <paramref name="roofPoint"/> of the car he starts on; he takes hold of it when the scene starts.</summary>
    public static Thief Build(Transform roofPoint)
    {
        var figure = HumanoidFigure.Build(roofPoint, Colors, name: "Thief");
        var root = figure.SceneObject;
        // Face down, head forward: the figure's up turns to world forward.
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        if (figure.Animator != null) figure.Animator.Enabled = false;
        figure.Enabled = false;
        Mask(root.Transform);
        // Arms up past the head (forward along the roof), legs a little apart.
        figure.LeftUpperArm!.LocalRotation = MathX.Euler(0f, 0f, 168f);
        figure.RightUpperArm!.LocalRotation = MathX.Euler(0f, 0f, -168f);
        figure.LeftUpperLeg!.LocalRotation = MathX.Euler(0f, 0f, -6f);
        figure.RightUpperLeg!.LocalRotation = MathX.Euler(0f, 0f, 6f);
        figure.Head!.LocalRotation = MathX.Euler(-25f, 0f, 0f);

        int layer = LayerMask.NameToLayer("Player");
        var spine = Box(figure.Hips!, layer, new Vector3(0.34f, 0.36f, 0.22f), new Vector3(0f, 0.08f, 0f));
        var chest = Box(figure.Chest!, layer, new Vector3(0.4f, 0.28f, 0.22f), new Vector3(0f, 0.12f, 0f));
        var head = Sphere(figure.Head!, layer, 0.15f, new Vector3(0f, 0.15f, 0f));
        Join(chest, spine, 10f);
        Join(head, chest, 15f);
        var leftShoulder = Limb(figure.LeftUpperArm!, chest, layer, 0.29f, 0.06f, 15f);
        var rightShoulder = Limb(figure.RightUpperArm!, chest, layer, 0.29f, 0.06f, 15f);
        var leftArm = Limb(figure.LeftLowerArm!, leftShoulder, layer, 0.34f, 0.05f, 6f);
        var rightArm = Limb(figure.RightLowerArm!, rightShoulder, layer, 0.34f, 0.05f, 6f);
        var leftUpLeg = Limb(figure.LeftUpperLeg!, spine, layer, 0.42f, 0.08f, 25f);
        var rightUpLeg = Limb(figure.RightUpperLeg!, spine, layer, 0.42f, 0.08f, 25f);
        var leftLeg = Limb(figure.LeftLowerLeg!, leftUpLeg, layer, 0.45f, 0.065f, 30f);
        var rightLeg = Limb(figure.RightLowerLeg!, rightUpLeg, layer, 0.45f, 0.065f, 30f);

        var thief = root.AddComponent<Thief>();
        var ragdoll = root.AddComponent<CharacterRagdollController>();
        ragdoll.spine = spine;
        ragdoll.chest = chest;
        ragdoll.head = head;
        ragdoll.leftShoulder = leftShoulder;
        ragdoll.rightShoulder = rightShoulder;
        ragdoll.leftArm = leftArm;
        ragdoll.rightArm = rightArm;
        ragdoll.leftUpLet = leftUpLeg;
        ragdoll.rightUpLeg = rightUpLeg;
        ragdoll.leftLeg = leftLeg;
        ragdoll.rightLeg = rightLeg;
        thief.animator = figure.Animator;
        thief.ragdollController = ragdoll;
        // The forearms carry the hands, so the grip joints sit on them, at the palms.
        thief.leftHand = leftArm.SceneObject;
        thief.rightHand = rightArm.SceneObject;
        thief.leftHandAnchor = figure.LeftHand!.LocalPosition;
        thief.rightHandAnchor = figure.RightHand!.LocalPosition;
        root.AddComponent<StartClinging>();
        return thief;
    }

    private static void Mask(Transform t)
    {
        t.SceneObject.Layer = LayerMask.NameToLayer("Player");
        for (int i = 0; i < t.ChildCount; i++) Mask(t.GetChild(i));
    }

    private static RigidBody Box(Transform bone, int layer, Vector3 size, Vector3 center)
    {
        var body = Body(bone, layer);
        var box = bone.SceneObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return body;
    }

    private static RigidBody Sphere(Transform bone, int layer, float radius, Vector3 center)
    {
        var body = Body(bone, layer);
        var sphere = bone.SceneObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = center;
        return body;
    }

    // A limb bone carries its segment: a capsule from the joint down to the next joint (the hand or foot for the lower ones).
    private static RigidBody Limb(Transform bone, RigidBody parent, int layer, float length, float radius, float swing)
    {
        var body = Body(bone, layer);
        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Center = new Vector3(0f, -length * 0.5f, 0f);
        Join(body, parent, swing);
        return body;
    }

    private static RigidBody Body(Transform bone, int layer)
    {
        bone.SceneObject.Layer = layer;
        var body = bone.SceneObject.AddComponent<RigidBody>();
        body.Mass = CharacterRagdollController.PartMass;
        body.IsKinematic = true;
        body.AngularDrag = 2f;
        return body;
    }

    private static void Join(RigidBody body, RigidBody parent, float swing)
    {
        var joint = body.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.SwingLimit = swing;
        // Little twist: a figure that can spin about its limbs ends up lying across the roof.
        joint.LowTwistLimit = -5f;
        joint.HighTwistLimit = 5f;
    }
}
