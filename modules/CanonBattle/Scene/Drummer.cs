using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The enemy's drummer by the river: a little ragdoll marching on the spot behind the towers, its two legs hung on
/// sprung hinges from its hips and swung in opposite phase, beating the time of the battle.
/// </summary>
internal static class Drummer
{
    public const float HipHeight = 0.9f;
    public const float LegLength = 0.8f;

    public static SceneObject Build(Vector3 at)
    {
        var root = new SceneObject("Drummer");
        root.Transform.Position = at;
        root.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var hip = new SceneObject("Hips", root.Transform);
        hip.Transform.LocalPosition = new Vector3(0f, HipHeight, 0f);
        var hips = hip.AddComponent<RigidBody>();
        hips.IsKinematic = true;
        hips.UseGravity = false;
        Body(hip.Transform);
        for (int side = -1; side <= 1; side += 2) Leg(root.Transform, hips, side);
        return root;
    }

    // Torso, head with the red helmet, arms, the drum and its sticks: all carried by the hips.
    private static void Body(Transform hip)
    {
        var shirt = HumanoidColors.Enemy.Shirt;
        KitShapes.Box(hip, "Torso", new Vector3(0f, 0.32f, 0f), new Vector3(0.42f, 0.56f, 0.26f), shirt);
        KitShapes.Box(hip, "Belt", new Vector3(0f, 0.06f, 0f), new Vector3(0.44f, 0.08f, 0.28f), Palette.Pole);
        KitShapes.Sphere(hip, "Head", new Vector3(0f, 0.78f, 0f), new Vector3(0.3f), HumanoidColors.Enemy.Skin);
        KitShapes.Sphere(hip, "Helmet", new Vector3(0f, 0.88f, 0f), new Vector3(0.33f, 0.2f, 0.33f), Palette.EnemyFlag);
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = KitShapes.Shape(PrimitiveShape.Capsule, hip, "Arm", new Vector3(side * 0.27f, 0.36f, 0.1f), new Vector3(0.13f, 0.22f, 0.13f), shirt);
            arm.Transform.LocalRotation = MathX.Euler(-50f, 0f, side * -10f);
            var stick = KitShapes.Box(hip, "Stick", new Vector3(side * 0.14f, 0.34f, 0.34f), new Vector3(0.03f, 0.03f, 0.32f), Palette.WoodDark);
            stick.Transform.LocalRotation = MathX.Euler(30f, side * -20f, 0f);
        }
        var drum = KitShapes.Shape(PrimitiveShape.Cylinder, hip, "Drum", new Vector3(0f, 0.12f, 0.3f), new Vector3(0.42f, 0.14f, 0.42f), Color.White);
        KitShapes.Shape(PrimitiveShape.Cylinder, drum.Transform, "Hoop", Vector3.Zero, new Vector3(1.04f, 0.5f, 1.04f), Palette.EnemyFlag).Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
    }

    // A leg hung from the hips on a sprung hinge about the hips' sideways axis, its swing set by the shared leg swinger.
    private static void Leg(Transform root, RigidBody hips, int side)
    {
        var leg = new SceneObject(side < 0 ? "Left leg" : "Right leg", root);
        leg.Transform.LocalPosition = new Vector3(side * 0.11f, HipHeight, 0f);
        KitShapes.Shape(PrimitiveShape.Capsule, leg.Transform, "Trouser", new Vector3(0f, -LegLength * 0.5f, 0f), new Vector3(0.16f, LegLength * 0.5f, 0.16f), HumanoidColors.Enemy.Pants);
        KitShapes.Box(leg.Transform, "Boot", new Vector3(0f, -LegLength + 0.04f, 0.05f), new Vector3(0.16f, 0.1f, 0.26f), HumanoidColors.Enemy.Shoes);
        var body = leg.AddComponent<RigidBody>();
        body.Mass = 0.6f;
        body.AngularDrag = 1f;
        var hinge = leg.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hips;
        hinge.Axis = Vector3.UnitX;
        hinge.Anchor = Vector3.Zero;
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring { Spring = 300f, Damper = 8f };
        var swing = leg.AddComponent<RagdoolLegs>();
        swing.bone = hinge;
        swing.speed = 6f;
        swing.max = 35f;
        swing.min = -35f;
        swing.inverse = side > 0;
    }
}
