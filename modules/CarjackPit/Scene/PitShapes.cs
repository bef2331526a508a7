/*
 * Builds the solid things on the road from coloured boxes and cylinders: a car, a striped truck
 * and a road-works barrier. Each builder makes a root object at a position local to its parent,
 * hangs the shapes below it and puts one box collider on the root itself; the car and the truck
 * also get a rigid body and a Vehicle that starts parked. PitSlices calls the builders while it
 * registers the level pieces, and PitStage later finds the obstacles by their tag. Forward is +z,
 * and heights count from the root.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The road's pieces from primitives: the player's car, striped trucks and road works, the obstacles ("BadObject")
/// the car must steer round.
/// </summary>
internal static class PitShapes
{
    public const float CarWidth = 1.9f;
    /// <summary>
    /// Sets the body shape, the lamps and the collider alike, and PitStage adds half of it to the
    /// car's z to put the crash puff at the nose. The cabins have lengths of their own and do not
    /// follow it.
    /// </summary>
    public const float CarLength = 4.2f;
    public const float CarMass = 1000f;
    public const float TruckLength = 7.5f;
    public const float TruckWidth = 2.4f;
    /// <summary>
    /// PitSlices looks this node up to add the racing stripes, and PitStage to punch its scale
    /// after a crash, so it has to stay a child of the car's root.
    /// </summary>
    public const string ModelName = "model";

    /// <summary>
    /// Picks the cabin in Car. Sedan and Taxi share the default cabin, and so would a new member
    /// without a case of its own.
    /// </summary>
    public enum Kind
    {
        Sedan,
        Hatch,
        Van,
        Taxi,
    }

    private static readonly Color[] Paints =
    [
        Color.FromHex("#F59E0B"), Color.FromHex("#10B981"), Color.FromHex("#8B5CF6"), Color.FromHex("#EC4899"),
        Color.FromHex("#F8FAFC"), Color.FromHex("#0EA5E9"), Color.FromHex("#84CC16"),
    ];

    private static readonly Color Glass = Color.FromHex("#A7D8F0");
    private static readonly Color Tyre = Color.FromHex("#1F2328");
    private static readonly Color Lamp = Color.FromHex("#FDE68A");
    private static readonly Color TailLamp = Color.FromHex("#EF4444");
    public static readonly Color Hazard = Color.FromHex("#FACC15");
    public static readonly Color HazardDark = Color.FromHex("#111827");

    /// <summary>
    /// Wraps round the seven paints, so 7 gives the first one again. The index must not be
    /// negative: -1 % 7 is -1 in C#, which is outside the array.
    /// </summary>
    public static Color PaintFor(int index) => Paints[index % Paints.Length];

    /// <summary>A car with a dynamic body that only the physics steps turn, so contacts never spin it.</summary>
    public static Vehicle Car(Transform parent, string name, Vector3 at, Kind kind, Color paint)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        // The shapes hang under a model node, so feedback can punch the car's look without rescaling its body.
        var t = new SceneObject(ModelName, o.Transform).Transform;
        // Top of the cabin: 1.27 + 0.35 = 1.62 for the van, 1.21 + 0.29 = 1.5 for the others. It
        // has to change along with the cabin boxes below.
        float roof = kind == Kind.Van ? 1.62f : 1.5f;
        KitShapes.Box(t, "body", new Vector3(0f, 0.62f, 0f), new Vector3(CarWidth, 0.62f, CarLength), paint);
        // Each pane is centred 0.01 beyond the cabin's end so that it shows. The default cabin
        // ends at -0.25 + 1.05 = 0.8 and its windscreen is at 0.81; moving or resizing a cabin
        // means moving its panes too.
        switch (kind)
        {
            case Kind.Van:
                KitShapes.Box(t, "cabin", new Vector3(0f, 1.27f, -0.35f), new Vector3(CarWidth - 0.08f, 0.7f, 3.3f), paint);
                KitShapes.Box(t, "windscreen", new Vector3(0f, 1.3f, 1.31f), new Vector3(CarWidth - 0.3f, 0.5f, 0.04f), Glass);
                break;
            case Kind.Hatch:
                KitShapes.Box(t, "cabin", new Vector3(0f, 1.21f, -0.55f), new Vector3(CarWidth - 0.2f, 0.58f, 2.4f), paint);
                KitShapes.Box(t, "windscreen", new Vector3(0f, 1.2f, 0.66f), new Vector3(CarWidth - 0.35f, 0.44f, 0.04f), Glass);
                break;
            default:
                KitShapes.Box(t, "cabin", new Vector3(0f, 1.21f, -0.25f), new Vector3(CarWidth - 0.2f, 0.58f, 2.1f), paint);
                KitShapes.Box(t, "windscreen", new Vector3(0f, 1.2f, 0.81f), new Vector3(CarWidth - 0.35f, 0.44f, 0.04f), Glass);
                KitShapes.Box(t, "rear window", new Vector3(0f, 1.2f, -1.31f), new Vector3(CarWidth - 0.35f, 0.44f, 0.04f), Glass);
                break;
        }
        if (kind == Kind.Taxi)
        {
            KitShapes.Box(t, "taxi sign", new Vector3(0f, roof + 0.1f, -0.1f), new Vector3(0.7f, 0.18f, 0.3f), Hazard);
            // The extra 0.02 of width lets the band stand out 0.01 on each side of the body
            // instead of sharing its surface.
            KitShapes.Box(t, "checks", new Vector3(0f, 0.75f, 0f), new Vector3(CarWidth + 0.02f, 0.12f, 2.6f), HazardDark);
        }
        KitShapes.Box(t, "side glass left", new Vector3(-CarWidth / 2f + 0.09f, 1.2f, -0.3f), new Vector3(0.02f, 0.36f, 1.5f), Glass);
        KitShapes.Box(t, "side glass right", new Vector3(CarWidth / 2f - 0.09f, 1.2f, -0.3f), new Vector3(0.02f, 0.36f, 1.5f), Glass);
        KitShapes.Box(t, "head lamps", new Vector3(0f, 0.7f, CarLength / 2f), new Vector3(CarWidth - 0.3f, 0.14f, 0.04f), Lamp);
        KitShapes.Box(t, "tail lamps", new Vector3(0f, 0.7f, -CarLength / 2f), new Vector3(CarWidth - 0.3f, 0.14f, 0.04f), TailLamp);
        Wheels(t, CarWidth, [-1.35f, 1.35f], 0.34f);

        var body = o.AddComponent<RigidBody>();
        body.Mass = CarMass;
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        var box = o.AddComponent<BoxCollider>();
        // Reaches from y 0.05 to 1.35, so the box clears the ground under the root and ends a
        // little below the roof.
        box.Size = new Vector3(CarWidth, 1.3f, CarLength);
        box.Center = new Vector3(0f, 0.7f, 0f);
        // Without friction, rubbing on the road does not work against the velocity that Vehicle
        // sets at each physics step.
        box.Friction = 0f;

        var vehicle = o.AddComponent<Vehicle>();
        // Vehicle would otherwise start driving at its first physics step, as the field defaults
        // to true. PitStage releases the player's car when the level starts.
        vehicle.canMove = false;
        return vehicle;
    }

    /// <summary>A truck with hazard stripes: an obstacle that drives with the traffic; touching it ends the run.</summary>
    public static Vehicle Truck(Transform parent, string name, Vector3 at, Color cab)
    {
        // PitStage checks the tag on the object that carries the collider, so tag and collider
        // belong together on this root. One solid collider here makes one obstacle to pass and
        // score.
        var o = new SceneObject(name, parent) { Tag = PitStage.BadObjectTag };
        o.Transform.LocalPosition = at;
        var t = o.Transform;
        KitShapes.Box(t, "chassis", new Vector3(0f, 0.55f, 0f), new Vector3(TruckWidth - 0.2f, 0.4f, TruckLength), Color.FromHex("#374151"));
        KitShapes.Box(t, "cab", new Vector3(0f, 1.55f, TruckLength / 2f - 0.9f), new Vector3(TruckWidth, 1.9f, 1.8f), cab);
        KitShapes.Box(t, "windscreen", new Vector3(0f, 1.95f, TruckLength / 2f + 0.01f), new Vector3(TruckWidth - 0.3f, 0.7f, 0.04f), Glass);
        KitShapes.Box(t, "box", new Vector3(0f, 2.0f, -0.95f), new Vector3(TruckWidth, 2.6f, TruckLength - 2.0f), Color.FromHex("#E5E7EB"));
        // Black and yellow chevrons on the back and the sides say "keep off" without relying on colour.
        for (int i = 0; i < 5; i++)
        {
            // Five slanted bars from x -0.9 to 0.9, just behind the cargo box, on the side an
            // approaching player sees. Even ones are yellow, odd ones dark.
            var stripe = KitShapes.Box(t, "stripe", new Vector3(-0.9f + i * 0.45f, 2.0f, -TruckLength / 2f - 0.02f), new Vector3(0.2f, 2.8f, 0.04f),
                i % 2 == 0 ? Hazard : HazardDark);
            stripe.Transform.LocalRotation = MathX.Euler(0f, 0f, 30f);
        }
        for (int i = 0; i < 8; i++)
        {
            // Runs from -3.15 to 1.61 in steps of 0.68. Each stripe is 0.34 long, so gaps and
            // stripes are equal, and the last ends at 1.78, just short of the box's front at 1.8.
            float z = -TruckLength / 2f + 0.6f + i * 0.68f;
            KitShapes.Box(t, "side stripe", new Vector3(-TruckWidth / 2f - 0.02f, 0.95f, z), new Vector3(0.04f, 0.3f, 0.34f), i % 2 == 0 ? Hazard : HazardDark);
            KitShapes.Box(t, "side stripe", new Vector3(TruckWidth / 2f + 0.02f, 0.95f, z), new Vector3(0.04f, 0.3f, 0.34f), i % 2 == 0 ? Hazard : HazardDark);
        }
        KitShapes.Box(t, "warning", new Vector3(0f, 3.45f, -TruckLength / 2f + 0.3f), new Vector3(0.8f, 0.3f, 0.3f), Hazard);
        Wheels(t, TruckWidth, [-2.6f, -1.5f, 2.6f], 0.5f);

        var body = o.AddComponent<RigidBody>();
        body.Mass = CarMass * 4f;
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(TruckWidth, 3.3f, TruckLength);
        box.Center = new Vector3(0f, 1.7f, 0f);
        box.Friction = 0f;
        var vehicle = o.AddComponent<Vehicle>();
        // Stays false for the whole run: PitStage turns only the player's car on, so trucks stand
        // where their piece puts them.
        vehicle.canMove = false;
        return vehicle;
    }

    /// <summary>Road works across one lane: striped blocks and cones, solid and deadly to cars.</summary>
    public static SceneObject Barrier(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(name, parent) { Tag = PitStage.BadObjectTag };
        o.Transform.LocalPosition = at;
        var t = o.Transform;
        // Leaves 0.15 free at each side when the barrier is centred on its lane, so barriers in
        // neighbouring lanes do not overlap.
        float width = RoadLayout.Lanes.Width - 0.3f;
        for (int i = 0; i < 6; i++)
        {
            // Centre of block i out of six. With a width of 3.2 the first is at -1.6 + 0.27 =
            // -1.33 and the last at 1.33, so the row fills the width exactly.
            float x = -width / 2f + (i + 0.5f) * width / 6f;
            KitShapes.Box(t, "block", new Vector3(x, 0.55f, 0f), new Vector3(width / 6f, 0.5f, 0.5f), i % 2 == 0 ? TailLamp : Color.FromHex("#F8FAFC"));
        }
        KitShapes.Box(t, "rail", new Vector3(0f, 1.0f, 0f), new Vector3(width, 0.12f, 0.2f), Hazard);
        KitShapes.Box(t, "post left", new Vector3(-width / 2f + 0.1f, 0.7f, 0f), new Vector3(0.12f, 1.4f, 0.12f), HazardDark);
        KitShapes.Box(t, "post right", new Vector3(width / 2f - 0.1f, 0.7f, 0f), new Vector3(0.12f, 1.4f, 0.12f), HazardDark);
        // A warning sign above: a tilted square (a diamond) with a bar, readable without its colour.
        var sign = KitShapes.Box(t, "sign", new Vector3(0f, 1.75f, 0f), new Vector3(0.8f, 0.8f, 0.06f), Hazard);
        sign.Transform.LocalRotation = MathX.Euler(0f, 0f, 45f);
        // The mark and the dot sit at z -0.05, in front of the sign's face at -0.03, because the
        // player comes from the -z side.
        KitShapes.Box(t, "sign mark", new Vector3(0f, 1.8f, -0.05f), new Vector3(0.1f, 0.4f, 0.02f), HazardDark);
        KitShapes.Box(t, "sign dot", new Vector3(0f, 1.53f, -0.05f), new Vector3(0.1f, 0.1f, 0.02f), HazardDark);
        // Gives i the values -1 and 1: one cone left and one right, ahead of the barrier and
        // outside its collider.
        for (int i = -1; i <= 1; i += 2)
            KitShapes.Shape(PrimitiveShape.Cylinder, t, "cone", new Vector3(i * 0.8f, 0.3f, -1.4f), new Vector3(0.35f, 0.3f, 0.35f), Color.FromHex("#F97316"));
        // Must stay solid, since PitStage leaves triggers out of its obstacle list. It covers the
        // blocks and posts up to 1.4; the sign rises above it.
        var solid = o.AddComponent<BoxCollider>();
        solid.Size = new Vector3(width, 1.4f, 0.6f);
        solid.Center = new Vector3(0f, 0.7f, 0f);
        return o;
    }

    /// <summary>
    /// Puts a pair of wheels at each z in the list, so the truck's three entries give six wheels.
    /// </summary>
    private static void Wheels(Transform t, float width, float[] zs, float radius)
    {
        foreach (float z in zs)
            foreach (float side in new[] { -1f, 1f })
            {
                // The centre is one radius above the root, so the tyre's lowest point meets the
                // ground whatever the radius.
                var wheel = KitShapes.Shape(PrimitiveShape.Cylinder, t, "wheel", new Vector3(side * (width / 2f - 0.08f), radius, z),
                    new Vector3(radius * 2f, 0.18f, radius * 2f), Tyre);
                // Lays the cylinder's axis from upright to sideways, so that it can pass for a
                // wheel rolling along z.
                wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            }
    }
}
