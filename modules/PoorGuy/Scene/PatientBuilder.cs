using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The passenger: the kit's humanoid lying on his back along the stretcher, feet first, given a ragdoll (trunk,
/// chest, head, whole arms and whole legs as bodies, joined within a body's reach). The legs hang on spring hinges
/// that swing them up and down in turn, so the poor guy kicks all the way down the corridor.
/// </summary>
internal static class PatientBuilder
{
    public const float HipsMass = 6f;

    public static Patient Build(Vector3 deckCentre)
    {
        var figure = HumanoidFigure.Build(null, Palette.Patient, name: "Passenger", rigs: false);
        var root = figure.SceneObject;
        // On his back, head toward the push bar: the figure's up turns to world back, its face to the ceiling.
        root.Transform.Position = deckCentre + new Vector3(0f, 0.13f, 0.9f);
        root.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);
        if (figure.Animator != null) figure.Animator.Enabled = false;
        figure.Enabled = false;
        SetLayer(root.Transform, PoorGuyLayers.Passenger);
        figure.LeftUpperArm!.LocalRotation = MathX.Euler(0f, 0f, -8f);
        figure.RightUpperArm!.LocalRotation = MathX.Euler(0f, 0f, 8f);
        figure.Head!.LocalRotation = MathX.Euler(15f, 0f, 0f);

        var hips = Box(figure.Hips!, HipsMass, new Vector3(0.34f, 0.36f, 0.22f), new Vector3(0f, 0.08f, 0f));
        hips.SceneObject.Tag = PoorGuyLayers.PassengerTag;
        // The player steers only along the corridor, so he flies in that plane and lands the way he left: his trunk
        // stays lying on its back (it neither drifts over the rail nor sits or stands up on its swinging legs),
        // while his head and limbs flail.
        hips.Constraints = RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezeRotation;
        var chest = Box(figure.Chest!, 2.5f, new Vector3(0.4f, 0.28f, 0.22f), new Vector3(0f, 0.12f, 0f));
        var head = Sphere(figure.Head!, 0.6f, 0.14f, new Vector3(0f, 0.15f, 0f));
        Ball(chest, hips, 10f);
        Ball(head, chest, 20f);
        var leftArm = Limb(figure.LeftUpperArm!, 0.35f, 0.58f, 0.055f);
        var rightArm = Limb(figure.RightUpperArm!, 0.35f, 0.58f, 0.055f);
        Ball(leftArm, chest, 35f);
        Ball(rightArm, chest, 35f);
        var leftLeg = Limb(figure.LeftUpperLeg!, 0.7f, 0.86f, 0.075f);
        var rightLeg = Limb(figure.RightUpperLeg!, 0.7f, 0.86f, 0.075f);
        var leftHinge = Hinge(leftLeg, hips);
        var rightHinge = Hinge(rightLeg, hips);
        Swing(leftLeg, leftHinge, inverse: false);
        Swing(rightLeg, rightHinge, inverse: true);

        var patient = root.AddComponent<Patient>();
        patient.hips = hips;
        patient.parts = [hips, chest, head, leftArm, rightArm, leftLeg, rightLeg];
        foreach (var part in patient.parts) part.SceneObject.AddComponent<PassengerPart>().patient = patient;
        return patient;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private static RigidBody Box(Transform bone, float mass, Vector3 size, Vector3 center)
    {
        var body = Body(bone, mass);
        KitShapes.AddBoxCollider(bone.SceneObject, size, center).Friction = 1f;
        return body;
    }

    private static RigidBody Sphere(Transform bone, float mass, float radius, Vector3 center)
    {
        var body = Body(bone, mass);
        var sphere = bone.SceneObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = center;
        sphere.Friction = 1f;
        return body;
    }

    // A limb body carries the whole limb: one capsule from the joint to the hand or the foot.
    private static RigidBody Limb(Transform bone, float mass, float length, float radius)
    {
        var body = Body(bone, mass);
        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Center = new Vector3(0f, -length * 0.5f, 0f);
        capsule.Friction = 1f;
        return body;
    }

    private static RigidBody Body(Transform bone, float mass)
    {
        var body = bone.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        body.AngularDrag = 2f;
        body.Drag = 0.05f;
        return body;
    }

    private static void Ball(RigidBody body, RigidBody parent, float swing)
    {
        var joint = body.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -10f;
        joint.HighTwistLimit = 10f;
    }

    // The hip bends the leg about the figure's side axis; a positive angle lifts it toward the belly (off the deck).
    private static HingeJoint Hinge(RigidBody leg, RigidBody hips)
    {
        var hinge = leg.SceneObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hips;
        hinge.Axis = -Vector3.UnitX;
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring { Spring = 30f, Damper = 1.5f, TargetPosition = 0f };
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits { Min = -30f, Max = 80f };
        return hinge;
    }

    private static void Swing(RigidBody leg, HingeJoint hinge, bool inverse)
    {
        var legs = leg.SceneObject.AddComponent<RagdoolLegs>();
        legs.bone = hinge;
        legs.speed = 4f;
        legs.min = -10f;
        legs.max = 50f;
        legs.inverse = inverse;
    }
}
