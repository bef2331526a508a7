using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The rag dolls the stall sells, hung from the bunting by a string: a stiff cloth body with loose legs on hinges whose
/// springs <see cref="RagdoolLegs"/> swing back and forth, each leg against the other, as if the dolls were walking
/// on air. They are for show and touch nothing.
/// </summary>
internal static class RagDolls
{
    public const float LegLength = 0.3f;

    // Matched to a leg this light (0.1 kg, 0.3 long): a stiffer spring overshoots within a step and spins the leg round.
    public const float Spring = 0.6f;
    public const float Damper = 0.04f;
    public const float SwingSpeed = 5f;

    private static readonly Color[] Dresses = [Color.FromHex("#DB2777"), Color.FromHex("#0EA5E9"), Color.FromHex("#65A30D")];
    private static readonly Color Cloth = Color.FromHex("#F5D0A9");
    private static readonly Color Yarn = Color.FromHex("#B45309");

    public static void Hang(Transform parent, Vector3 at, int variant)
    {
        var doll = new SceneObject("Rag doll", parent);
        doll.Transform.LocalPosition = at;
        var body = doll.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var dress = Dresses[variant % Dresses.Length];
        var t = doll.Transform;
        KitShapes.Box(t, "string", new Vector3(0f, 0.5f, 0f), new Vector3(0.015f, 0.5f, 0.015f), Color.FromHex("#374151"));
        KitShapes.Sphere(t, "head", new Vector3(0f, 0.18f, 0f), new Vector3(0.2f), Cloth);
        KitShapes.Sphere(t, "hair", new Vector3(0f, 0.24f, 0.02f), new Vector3(0.22f, 0.12f, 0.2f), Yarn);
        KitShapes.Box(t, "dress", new Vector3(0f, -0.06f, 0f), new Vector3(0.24f, 0.28f, 0.12f), dress);
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = KitShapes.Box(t, "arm", new Vector3(side * 0.15f, -0.04f, 0f), new Vector3(0.06f, 0.24f, 0.06f), Cloth);
            arm.Transform.LocalRotation = MathX.Euler(0f, 0f, side * 20f);
            Leg(doll, body, side, variant);
        }
    }

    private static void Leg(SceneObject doll, RigidBody hips, int side, int variant)
    {
        var leg = new SceneObject(side < 0 ? "left leg" : "right leg", doll.Transform);
        leg.Transform.LocalPosition = new Vector3(side * 0.07f, -0.2f, 0f);
        var body = leg.AddComponent<RigidBody>();
        body.Mass = 0.1f;
        body.AngularDrag = 0.5f;
        KitShapes.Box(leg.Transform, "leg", new Vector3(0f, -LegLength * 0.5f, 0f), new Vector3(0.07f, LegLength, 0.07f), Cloth);
        // The collider gives the leg its weight and swing; the legs only swing, so it touches nothing.
        KitShapes.AddBoxCollider(leg, new Vector3(0.07f, LegLength, 0.07f), new Vector3(0f, -LegLength * 0.5f, 0f));
        body.DetectCollisions = false;
        KitShapes.Box(leg.Transform, "shoe", new Vector3(0f, -LegLength, -0.02f), new Vector3(0.08f, 0.06f, 0.12f), Color.FromHex("#1F2937"));
        var hinge = leg.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hips;
        hinge.Axis = Vector3.UnitX;
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring { Spring = Spring, Damper = Damper };
        var swing = leg.AddComponent<RagdoolLegs>();
        swing.bone = hinge;
        swing.speed = SwingSpeed + variant * 0.7f;
        swing.inverse = side > 0;
        swing.max = 40f;
        swing.min = -40f;
    }
}
