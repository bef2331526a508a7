using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>The airplane the runners hang from: a white propeller plane with red stripes and a rope to each hanging point.</summary>
internal static class AirplaneBuilder
{
    /// <summary>How far below the plane's body a runner's feet hang.</summary>
    public const float HangDepth = 3.2f;

    /// <summary>Room for the player in the middle and seven rivals beside.</summary>
    public const int Slots = 8;

    public const float SlotSpacing = 1.05f;

    public static Airplane Build(Vector3 start, float speed, out Transform[] slots)
    {
        var root = new SceneObject("Airplane");
        root.Transform.Position = start;
        var plane = root.AddComponent<Airplane>();
        plane.speed = speed;

        var body = new SceneObject("Body", root.Transform).Transform;
        KitShapes.Shape(PrimitiveShape.Capsule, body, "Fuselage", Vector3.Zero, new Vector3(1.3f, 2.6f, 1.3f), Palette.Plane).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Shape(PrimitiveShape.Capsule, body, "Stripe", new Vector3(0f, 0f, 0.6f), new Vector3(1.34f, 0.3f, 1.34f), Palette.PlaneStripe).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Box(body, "Wing", new Vector3(0f, 0.1f, 0.4f), new Vector3(9.5f, 0.16f, 1.4f), Palette.Plane);
        KitShapes.Box(body, "Wing tip L", new Vector3(-4.6f, 0.1f, 0.4f), new Vector3(0.4f, 0.18f, 1.42f), Palette.PlaneStripe);
        KitShapes.Box(body, "Wing tip R", new Vector3(4.6f, 0.1f, 0.4f), new Vector3(0.4f, 0.18f, 1.42f), Palette.PlaneStripe);
        KitShapes.Box(body, "Tail wing", new Vector3(0f, 0.2f, -2.3f), new Vector3(3.2f, 0.12f, 0.8f), Palette.Plane);
        KitShapes.Box(body, "Fin", new Vector3(0f, 0.8f, -2.35f), new Vector3(0.14f, 1.3f, 0.8f), Palette.PlaneStripe);
        KitShapes.Shape(PrimitiveShape.Sphere, body, "Cockpit", new Vector3(0f, 0.55f, 0.9f), new Vector3(0.8f, 0.55f, 1f), Palette.Sea);
        KitShapes.Shape(PrimitiveShape.Sphere, body, "Nose", new Vector3(0f, 0f, 2.55f), new Vector3(0.45f), Palette.PlaneStripe);
        var propeller = new SceneObject("Propeller", body);
        propeller.Transform.LocalPosition = new Vector3(0f, 0f, 2.75f);
        KitShapes.Box(propeller.Transform, "Blade", Vector3.Zero, new Vector3(2.2f, 0.18f, 0.05f), Palette.Rope);
        var spin = propeller.AddComponent<SpinAbout>();
        spin.axis = Vector3.UnitZ;
        spin.degreesPerSecond = 1440f;

        slots = new Transform[Slots];
        for (int i = 0; i < Slots; i++)
        {
            // The player hangs in the middle; rivals fill outward, left and right in turn.
            int side = i == 0 ? 0 : (i % 2 == 1 ? -1 : 1) * ((i + 1) / 2);
            var slot = new SceneObject("Hang " + i, root.Transform);
            slot.Transform.LocalPosition = new Vector3(side * SlotSpacing, -HangDepth, 0.4f);
            // Shown only on slots someone hangs from.
            var ropeObject = new SceneObject("Rope", slot.Transform);
            ropeObject.SetActive(false);
            var rope = ropeObject.AddComponent<LineRenderer>();
            rope.UseWorldSpace = false;
            rope.PositionCount = 2;
            rope.SetPosition(0, new Vector3(0f, 2.2f, 0f));
            rope.SetPosition(1, new Vector3(0f, HangDepth, 0f));
            rope.StartWidth = 0.04f;
            rope.EndWidth = 0.04f;
            rope.StartColor = Palette.Rope;
            rope.EndColor = Palette.Rope;
            slots[i] = slot.Transform;
        }
        return plane;
    }

    /// <summary>Shows the rope of a slot someone now hangs from.</summary>
    public static void ShowRope(Transform slot) => slot.Find("Rope")?.SceneObject.SetActive(true);
}
