/*
 * Assembles the puppet from plain shapes plus a small physics rig. Build makes the fixed torso,
 * head, hat and arms under one root, then calls Leg once per side, handing over the torso's rigid
 * body for the hinge to hold on to. That body must therefore exist before the legs are made. After
 * building, the motion comes from the RagdoolLegs component on each leg.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// A jester puppet hanging on its string beside the exit curtain, kicking its legs in turn: a held body with two
/// loose legs on sprung hinges at the hips, swung by <see cref="RagdoolLegs"/> in opposite phase.
/// </summary>
internal static class JesterPuppet
{
    public const float LegLength = 0.55f;

    public static SceneObject Build(Transform parent, Vector3 at, Color suit, Color trim)
    {
        var root = KitShapes.Empty(parent, "Jester puppet", at);
        KitShapes.Box(root.Transform, "String", new Vector3(0f, 0.9f, 0f), new Vector3(0.02f, 1.4f, 0.02f), CircusColors.Cream).CastShadows = false;
        var body = KitShapes.Empty(root.Transform, "Body", Vector3.Zero);
        KitShapes.AddBoxCollider(body, new Vector3(0.4f, 0.5f, 0.22f), Vector3.Zero);
        var held = body.AddComponent<RigidBody>();
        // Kinematic, so gravity and the kicking legs cannot pull the torso off its string.
        held.IsKinematic = true;
        KitShapes.Box(body.Transform, "Suit", Vector3.Zero, new Vector3(0.4f, 0.5f, 0.22f), suit);
        KitShapes.Sphere(body.Transform, "Head", new Vector3(0f, 0.4f, 0f), new Vector3(0.3f), Color.FromHex("#FFF1E6"));
        KitShapes.Sphere(body.Transform, "Nose", new Vector3(0f, 0.39f, 0.15f), new Vector3(0.07f), Color.FromHex("#EF233C"));
        // Side is -1, then 1: it mirrors offsets and tilts, and swaps the two colours so each arm
        // contrasts with the horn above it.
        for (int side = -1; side <= 1; side += 2)
        {
            var horn = KitShapes.Cone(body.Transform, "Hat horn", new Vector3(side * 0.14f, 0.62f, 0f), 0.14f, 0.3f, side < 0 ? suit : trim);
            horn.Transform.LocalRotation = MathX.Euler(0f, 0f, -side * 35f);
            KitShapes.Sphere(body.Transform, "Bell", new Vector3(side * 0.24f, 0.73f, 0f), new Vector3(0.08f), CircusColors.Gold);
            var arm = KitShapes.Box(body.Transform, "Arm", new Vector3(side * 0.3f, 0.1f, 0f), new Vector3(0.1f, 0.42f, 0.1f), side < 0 ? trim : suit);
            arm.Transform.LocalRotation = MathX.Euler(0f, 0f, side * 40f);
            Leg(body, held, side, side < 0 ? trim : suit);
        }
        return root;
    }

    private static void Leg(SceneObject body, RigidBody held, int side, Color color)
    {
        // The leg's origin is its middle, so it sits half a length below the torso's bottom edge:
        // -0.25 - 0.275 = -0.525.
        var leg = KitShapes.Empty(body.Transform, side < 0 ? "Left leg" : "Right leg", new Vector3(side * 0.11f, -0.25f - LegLength * 0.5f, 0f));
        KitShapes.AddBoxCollider(leg, new Vector3(0.12f, LegLength, 0.12f), Vector3.Zero);
        var rb = leg.AddComponent<RigidBody>();
        rb.Mass = 0.3f;
        KitShapes.Box(leg.Transform, "Stocking", Vector3.Zero, new Vector3(0.12f, LegLength, 0.12f), color);
        KitShapes.Box(leg.Transform, "Slipper", new Vector3(0f, -LegLength * 0.5f, 0.06f), new Vector3(0.13f, 0.08f, 0.22f), CircusColors.Gold);
        var hinge = leg.AddComponent<HingeJoint>();
        hinge.ConnectedBody = held;
        hinge.Axis = Vector3.UnitX;
        // The leg's top end, which lands on the hip at -0.525 + 0.275 = -0.25. Changing LegLength
        // moves both together.
        hinge.Anchor = new Vector3(0f, LegLength * 0.5f, 0f);
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring { Spring = 6f, Damper = 0.4f };
        var swing = leg.AddComponent<RagdoolLegs>();
        swing.bone = hinge;
        swing.speed = 6f;
        // Only the right leg is inverted, which keeps the two kicks opposed.
        swing.inverse = side > 0;
    }
}
