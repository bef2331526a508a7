/*
 * Builds the car's look from boxes and cylinders under one new object, in a space whose origin is
 * on the ground at the car's middle. Build places the shell, seats, lights and wheels directly,
 * and uses hinge pivots for the boot lid and, through Door, for the two doors. It adds no
 * behaviour itself; SearchTemplates puts the result under the car object that moves and carries
 * the cargo.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>The searched car: an open-top car with its doors and boot lid thrown open, so the seats and the boot show from above. Its front faces +Z.</summary>
public static class OpenCar
{
    /// <summary>
    /// DogGait keeps its own half sizes, 0.95 and 2.05, which are 0.05 more than half of these, to
    /// tell when the dog is in the car; change them together.
    /// </summary>
    public const float Width = 1.8f;
    /// <summary>
    /// Only the floor, sides, back wall, boot lid hinge, bumpers and lights follow this length. The
    /// bonnet, windscreen, seats, doors and axles have fixed Z values and must be moved by hand.
    /// </summary>
    public const float Length = 4f;

    private static readonly Color Interior = Color.FromHex("#3F3A36");
    private static readonly Color Seat = Color.FromHex("#8B5E3C");

    public static SceneObject Build(Transform parent, string name, Color paint)
    {
        var o = new SceneObject(name, parent);
        var t = o.Transform;
        float w = Width, l = Length;
        var dark = PropColors.Shade(paint, 0.75f);
        // The floor's top is at 0.36 + 0.06 = 0.42, which is where the seat cushions begin and
        // just under DogGait.CarFloorLift.
        KitShapes.Box(t, "floor", new Vector3(0f, 0.36f, 0f), new Vector3(w - 0.1f, 0.12f, l - 0.1f), Interior);
        // The shell: low side panels, the bonnet in front, the boot walls behind.
        KitShapes.Box(t, "side left", new Vector3(-w * 0.5f + 0.06f, 0.62f, 0f), new Vector3(0.12f, 0.5f, l), paint);
        KitShapes.Box(t, "side right", new Vector3(w * 0.5f - 0.06f, 0.62f, 0f), new Vector3(0.12f, 0.5f, l), paint);
        KitShapes.Box(t, "bonnet", new Vector3(0f, 0.7f, 1.45f), new Vector3(w, 0.3f, 1.1f), paint);
        // The bonnet's top is at 0.85 and the stripe's at 0.856, so the two faces don't share a
        // plane and flicker.
        KitShapes.Box(t, "bonnet stripe", new Vector3(0f, 0.851f, 1.45f), new Vector3(0.3f, 0.01f, 1.1f), Color.White);
        KitShapes.Box(t, "windscreen", new Vector3(0f, 1.05f, 0.88f), new Vector3(w - 0.2f, 0.42f, 0.06f), PropColors.Glass);
        KitShapes.Box(t, "screen frame", new Vector3(0f, 1.27f, 0.88f), new Vector3(w - 0.16f, 0.05f, 0.08f), PropColors.Trim);
        KitShapes.Box(t, "back wall", new Vector3(0f, 0.62f, -l * 0.5f + 0.06f), new Vector3(w, 0.5f, 0.12f), paint);
        KitShapes.Box(t, "boot divider", new Vector3(0f, 0.62f, -1.0f), new Vector3(w - 0.2f, 0.5f, 0.08f), dark);
        // Seats: two in front, a bench behind.
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(t, "front seat", new Vector3(side * 0.42f, 0.52f, 0.45f), new Vector3(0.6f, 0.2f, 0.6f), Seat);
            KitShapes.Box(t, "front back", new Vector3(side * 0.42f, 0.8f, 0.1f), new Vector3(0.6f, 0.55f, 0.14f), Seat);
        }
        KitShapes.Box(t, "rear bench", new Vector3(0f, 0.52f, -0.55f), new Vector3(w - 0.3f, 0.2f, 0.62f), Seat);
        KitShapes.Box(t, "rear back", new Vector3(0f, 0.8f, -0.9f), new Vector3(w - 0.3f, 0.55f, 0.14f), Seat);
        KitShapes.Box(t, "steering wheel", new Vector3(-0.42f, 0.95f, 0.72f), new Vector3(0.34f, 0.34f, 0.05f), PropColors.Trim);
        // Open doors swing out from their front edge; the boot lid stands up behind.
        Door(t, -1, paint);
        Door(t, 1, paint);
        // The panel reaches from the hinge to 0.84 along Z, so turning the hinge lifts the whole
        // lid about its rear edge. Left at zero it would lie over the boot and hide the cargo from
        // above.
        var lid = KitShapes.Empty(t, "boot lid", new Vector3(0f, 0.88f, -l * 0.5f + 0.02f));
        lid.Transform.LocalRotation = MathX.Euler(-75f, 0f, 0f);
        KitShapes.Box(lid.Transform, "lid panel", new Vector3(0f, 0f, 0.42f), new Vector3(w - 0.04f, 0.06f, 0.84f), paint);
        KitShapes.Box(t, "bumper front", new Vector3(0f, 0.42f, l * 0.5f), new Vector3(w + 0.04f, 0.16f, 0.16f), PropColors.Trim);
        KitShapes.Box(t, "bumper rear", new Vector3(0f, 0.42f, -l * 0.5f), new Vector3(w + 0.04f, 0.16f, 0.16f), PropColors.Trim);
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(t, "headlight", new Vector3(side * 0.6f, 0.66f, l * 0.5f + 0.01f), new Vector3(0.3f, 0.14f, 0.04f), PropColors.Headlight);
            KitShapes.Box(t, "taillight", new Vector3(side * 0.6f, 0.66f, -l * 0.5f - 0.01f), new Vector3(0.3f, 0.12f, 0.04f), PropColors.Taillight);
            for (int axle = -1; axle <= 1; axle += 2)
            {
                // The centre height is half of the 0.68 size, so the tyre just touches the ground;
                // the quarter turn lays its axis across the car.
                var wheel = KitShapes.Cylinder(t, "wheel", new Vector3(side * (w * 0.5f - 0.02f), 0.34f, axle * 1.28f), 0.68f, 0.26f, PropColors.Tyre);
                wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
                // The tyre's outer face is at 0.88 + 0.13 = 1.01 and the hub's at 1.02, so the hub
                // shows by 0.01.
                var hub = KitShapes.Cylinder(t, "hub", new Vector3(side * (w * 0.5f + 0.1f), 0.34f, axle * 1.28f), 0.32f, 0.04f, PropColors.Hub);
                hub.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            }
        }
        return o;
    }

    private static void Door(Transform car, int side, Color paint)
    {
        // The panel runs from 0 to -1 along the hinge's Z, which puts the pivot on its front edge;
        // side mirrors both position and angle.
        var hinge = KitShapes.Empty(car, side < 0 ? "door left" : "door right", new Vector3(side * Width * 0.5f, 0.62f, 0.78f));
        hinge.Transform.LocalRotation = MathX.Euler(0f, side * 62f, 0f);
        KitShapes.Box(hinge.Transform, "door panel", new Vector3(0f, 0f, -0.5f), new Vector3(0.08f, 0.48f, 1f), paint);
        KitShapes.Box(hinge.Transform, "door trim", new Vector3(side * -0.045f, 0.05f, -0.5f), new Vector3(0.02f, 0.16f, 0.8f), Interior);
    }
}
