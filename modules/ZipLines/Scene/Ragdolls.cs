using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// Gives the kit's humanoid a ragdoll: bodies on the hips, chest and upper limbs, joined at the hips, shoulders and
/// waist. The masses follow a person's (heavy trunk and legs, light arms) and the joints bend about as far as a body
/// does, so a knocked friend falls over stiffly instead of folding onto its legs.
/// </summary>
internal static class Ragdolls
{
    public static CharacterRagdollController Add(HumanoidFigure figure, int layer)
    {
        var hips = Body(figure.Hips!, layer, 4f, new Vector3(0.34f, 0.2f, 0.2f), Vector3.Zero);
        var chest = Body(figure.Chest!, layer, 6f, new Vector3(0.4f, 0.3f, 0.22f), new Vector3(0f, 0.12f, 0f));
        var head = figure.Head!.SceneObject;
        head.Layer = layer;
        var skull = head.AddComponent<SphereCollider>();
        skull.Radius = 0.14f;
        skull.Center = new Vector3(0f, 0.15f, 0f);
        Join(chest, hips, new Vector3(0f, -0.24f, 0f), 25f);
        Limb(figure.LeftUpperArm!, chest, layer, 0.55f, 0.07f, 1.2f, 80f);
        Limb(figure.RightUpperArm!, chest, layer, 0.55f, 0.07f, 1.2f, 80f);
        Limb(figure.LeftUpperLeg!, hips, layer, 0.8f, 0.08f, 2.5f, 40f);
        Limb(figure.RightUpperLeg!, hips, layer, 0.8f, 0.08f, 2.5f, 40f);
        return figure.SceneObject.AddComponent<CharacterRagdollController>();
    }

    private static RigidBody Body(Transform bone, int layer, float mass, Vector3 size, Vector3 center)
    {
        bone.SceneObject.Layer = layer;
        var body = bone.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        KitShapes.AddBoxCollider(bone.SceneObject, size, center);
        return body;
    }

    // An upper limb carries the whole limb: one capsule from the joint down to the hand or foot.
    private static void Limb(Transform bone, RigidBody parent, int layer, float length, float radius, float mass, float swing)
    {
        bone.SceneObject.Layer = layer;
        var body = bone.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Center = new Vector3(0f, -length * 0.5f, 0f);
        Join(body, parent, Vector3.Zero, swing);
    }

    private static void Join(RigidBody body, RigidBody parent, Vector3 anchor, float swing)
    {
        var joint = body.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        joint.SwingLimit = swing;
    }
}
