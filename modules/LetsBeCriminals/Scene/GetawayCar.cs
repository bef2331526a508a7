/*
 * Builds the getaway car in code: Build places the root, has Model hang the visible shapes under
 * it, then adds the Car component and the objects it works with. Door positions come from
 * CarDoors, tuning numbers from the HeistLayout. During play a Person standing in a door trigger
 * passes that Door to Car, which reads the seat and exit set here. Offsets are in the car's own
 * space, with +Z forward and the wheels resting at y = 0.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>The getaway car: a dark open-top convertible with a gold stripe (so the lookout sees who sits in it), its four door triggers, seats and exits, and the probe point at its nose.</summary>
internal static class GetawayCar
{
    public static readonly Color Paint = Color.FromHex("#312E81");
    public static readonly Color Stripe = Color.FromHex("#FACC15");
    private static readonly Color Seats = Color.FromHex("#7C2D12");
    private static readonly Color Chrome = Color.FromHex("#CBD5E1");

    /// <summary>
    /// Drives the body, side stripes, trigger box, bumpers, lights and probe point. The bonnet,
    /// boot, seats and wheels have fixed z values, so a new length means moving them by hand.
    /// </summary>
    public const float Length = 4.3f;

    public static Car Build(Transform parent, Vector3 at, Quaternion heading, HeistLayout layout)
    {
        var root = new SceneObject("Getaway car", parent);
        var t = root.Transform;
        t.LocalPosition = at;
        t.LocalRotation = heading;
        Model(t);

        var car = root.AddComponent<Car>();
        car.amountOfPassengers = layout.amountOfPassengers;
        car.delayToRun = layout.delayToRun;
        car.stopDistance = layout.stopDistance;
        // A bit mask despite the field's name, because Car passes it to the raycast: (1 << 6) | (1
        // << 0) = 65.
        car.stopLayer = CriminalsLayers.StopMask;
        // z = 4.3 / 2 + 0.1 = 2.25, so the ray starts ahead of the bumper's face at 2.22 and of
        // the car's own trigger box, which ends at 2.15.
        car.carFront = KitShapes.Empty(t, "front", new Vector3(0f, 0.6f, Length * 0.5f + 0.1f)).Transform;
        // The body hides whoever sits in it once the car has stopped and joined the hiding layer.
        KitShapes.AddBoxCollider(root, new Vector3(1.8f, 1.1f, Length), new Vector3(0f, 0.55f, 0f), trigger: true);

        foreach (var name in CarDoors.Names)
        {
            // Stand is at ground level; the 0.9 lift makes the 1.8 high trigger span y = 0 to 1.8.
            var door = KitShapes.Empty(t, "door " + name, CarDoors.Stand(name) + new Vector3(0f, 0.9f, 0f));
            // Person checks this tag, then fetches Door from the collider's object, so tag,
            // trigger and Door must share one object.
            door.Tag = Person.DoorTag;
            KitShapes.AddBoxCollider(door, new Vector3(0.9f, 1.8f, 0.9f), Vector3.Zero, trigger: true);
            var d = door.AddComponent<Door>();
            // Parented to the car rather than the door, since Car.Entry copies this local pose
            // onto a person already parented to the car. The driver's seat is at (-0.42, 0.2,
            // 0.3).
            d.entry = KitShapes.Empty(t, "seat " + name, CarDoors.Seat(name)).Transform;
            d.exit = KitShapes.Empty(t, "exit " + name, CarDoors.Exit(name)).Transform;
        }
        return car;
    }

    private static void Model(Transform t)
    {
        var m = KitShapes.Empty(t, "model", Vector3.Zero).Transform;
        KitShapes.Box(m, "body", new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.5f, Length), Paint);
        KitShapes.Box(m, "bonnet", new Vector3(0f, 0.86f, 1.45f), new Vector3(1.76f, 0.14f, 1.35f), Paint);
        KitShapes.Box(m, "boot", new Vector3(0f, 0.86f, -1.7f), new Vector3(1.76f, 0.14f, 0.85f), Paint);
        KitShapes.Box(m, "side left", new Vector3(-0.84f, 0.92f, -0.3f), new Vector3(0.12f, 0.26f, 2.1f), Paint);
        KitShapes.Box(m, "side right", new Vector3(0.84f, 0.92f, -0.3f), new Vector3(0.12f, 0.26f, 2.1f), Paint);
        KitShapes.Box(m, "stripe", new Vector3(0f, 0.94f, 1.45f), new Vector3(0.3f, 0.02f, 1.36f), Stripe);
        KitShapes.Box(m, "stripe boot", new Vector3(0f, 0.94f, -1.7f), new Vector3(0.3f, 0.02f, 0.86f), Stripe);
        KitShapes.Box(m, "stripe side left", new Vector3(-0.905f, 0.62f, 0f), new Vector3(0.02f, 0.1f, Length - 0.3f), Stripe);
        KitShapes.Box(m, "stripe side right", new Vector3(0.905f, 0.62f, 0f), new Vector3(0.02f, 0.1f, Length - 0.3f), Stripe);
        var screen = KitShapes.Box(m, "windscreen", new Vector3(0f, 1.15f, 0.72f), new Vector3(1.6f, 0.46f, 0.05f), PropColors.Glass).Transform;
        screen.LocalRotation = MathX.Euler(-20f, 0f, 0f);
        KitShapes.Box(m, "seat front", new Vector3(0f, 0.78f, 0.1f), new Vector3(1.5f, 0.2f, 0.55f), Seats);
        KitShapes.Box(m, "seat front back", new Vector3(0f, 1.02f, -0.22f), new Vector3(1.5f, 0.5f, 0.14f), Seats);
        KitShapes.Box(m, "seat rear", new Vector3(0f, 0.78f, -0.95f), new Vector3(1.5f, 0.2f, 0.55f), Seats);
        KitShapes.Box(m, "seat rear back", new Vector3(0f, 1.02f, -1.27f), new Vector3(1.5f, 0.5f, 0.14f), Seats);
        var wheel = KitShapes.Cylinder(m, "steering wheel", new Vector3(-0.42f, 1.12f, 0.58f), 0.36f, 0.04f, PropColors.Trim).Transform;
        wheel.LocalRotation = MathX.Euler(65f, 0f, 0f);
        KitShapes.Box(m, "bumper front", new Vector3(0f, 0.38f, Length * 0.5f), new Vector3(1.86f, 0.16f, 0.14f), Chrome);
        KitShapes.Box(m, "bumper rear", new Vector3(0f, 0.38f, -Length * 0.5f), new Vector3(1.86f, 0.16f, 0.14f), Chrome);
        KitShapes.Box(m, "headlight left", new Vector3(-0.62f, 0.66f, Length * 0.5f + 0.01f), new Vector3(0.34f, 0.14f, 0.04f), PropColors.Headlight);
        KitShapes.Box(m, "headlight right", new Vector3(0.62f, 0.66f, Length * 0.5f + 0.01f), new Vector3(0.34f, 0.14f, 0.04f), PropColors.Headlight);
        KitShapes.Box(m, "taillight left", new Vector3(-0.66f, 0.66f, -Length * 0.5f - 0.01f), new Vector3(0.3f, 0.12f, 0.04f), PropColors.Taillight);
        KitShapes.Box(m, "taillight right", new Vector3(0.66f, 0.66f, -Length * 0.5f - 0.01f), new Vector3(0.3f, 0.12f, 0.04f), PropColors.Taillight);
        foreach (float z in new[] { 1.35f, -1.35f })
        {
            foreach (float x in new[] { -0.86f, 0.86f })
            {
                // The quarter turn about Z lays the cylinder's axis across the car. Its centre is
                // at 0.34, half of the 0.68 diameter, so the tyre just touches the ground.
                var tyre = KitShapes.Cylinder(m, "tyre", new Vector3(x, 0.34f, z), 0.68f, 0.26f, PropColors.Tyre).Transform;
                tyre.LocalRotation = MathX.Euler(0f, 0f, 90f);
                var hub = KitShapes.Cylinder(m, "hub", new Vector3(x * 1.08f, 0.34f, z), 0.34f, 0.04f, PropColors.Hub).Transform;
                hub.LocalRotation = MathX.Euler(0f, 0f, 90f);
            }
        }
    }
}
