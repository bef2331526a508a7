using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Cars, trucks and buses: a body in the paint colour, glass all round, head and tail lights, bumpers and wheels.</summary>
public static partial class KitProps
{
    /// <summary>A car's bounds (width, height, length).</summary>
    public static readonly Vector3 CarSize = new(1.8f, 1.42f, 4f);

    /// <summary>A box truck's bounds (width, height, length).</summary>
    public static readonly Vector3 TruckSize = new(2.4f, 3.15f, 7f);

    /// <summary>A bus's bounds (width, height, length).</summary>
    public static readonly Vector3 BusSize = new(2.6f, 3.2f, 10f);

    /// <summary>A small hatchback in <paramref name="paint"/>; <paramref name="solid"/> adds a box collider of its bounds.</summary>
    public static SceneObject Car(Transform? parent, Vector3 at, Color paint, string name = "Car", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        float w = CarSize.X, l = CarSize.Z;
        KitShapes.Box(t, "body", new Vector3(0f, 0.62f, 0f), new Vector3(w, 0.56f, l), paint);
        KitShapes.Box(t, "cabin", new Vector3(0f, 1.14f, -0.3f), new Vector3(w - 0.18f, 0.52f, 2.1f), paint);
        // Two glass slabs a hair larger than the cabin show as side windows and as the front and rear screens.
        KitShapes.Box(t, "side windows", new Vector3(0f, 1.16f, -0.3f), new Vector3(w - 0.14f, 0.34f, 1.86f), PropColors.Glass);
        KitShapes.Box(t, "screens", new Vector3(0f, 1.16f, -0.3f), new Vector3(w - 0.36f, 0.34f, 2.14f), PropColors.Glass);
        Lights(t, w, l, 0.72f, 0.34f, 0.14f);
        KitShapes.Box(t, "bumper front", new Vector3(0f, 0.4f, l * 0.5f), new Vector3(w + 0.04f, 0.16f, 0.16f), PropColors.Trim);
        KitShapes.Box(t, "bumper rear", new Vector3(0f, 0.4f, -l * 0.5f), new Vector3(w + 0.04f, 0.16f, 0.16f), PropColors.Trim);
        Axle(t, w, 1.28f, 0.68f);
        Axle(t, w, -1.28f, 0.68f);
        MakeSolid(o, solid, CarSize);
        return o;
    }

    /// <summary>A box truck: a cab in <paramref name="paint"/> and a cargo box (white unless <paramref name="cargo"/> is given) with a paint stripe.</summary>
    public static SceneObject Truck(Transform? parent, Vector3 at, Color paint, Color? cargo = null, string name = "Truck", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        float w = TruckSize.X, l = TruckSize.Z;
        KitShapes.Box(t, "chassis", new Vector3(0f, 0.62f, 0f), new Vector3(w - 0.3f, 0.3f, l - 0.2f), PropColors.Trim);
        KitShapes.Box(t, "cab", new Vector3(0f, 1.7f, l * 0.5f - 0.95f), new Vector3(w, 1.9f, 1.9f), paint);
        KitShapes.Box(t, "windscreen", new Vector3(0f, 2.15f, l * 0.5f), new Vector3(w - 0.3f, 0.72f, 0.06f), PropColors.Glass);
        KitShapes.Box(t, "side windows", new Vector3(0f, 2.15f, l * 0.5f - 0.55f), new Vector3(w + 0.04f, 0.62f, 0.8f), PropColors.Glass);
        var box = cargo ?? PropColors.Cargo;
        float cargoLength = l - 1.95f;
        float cargoZ = -l * 0.5f + cargoLength * 0.5f;
        KitShapes.Box(t, "cargo", new Vector3(0f, 1.95f, cargoZ), new Vector3(w, 2.4f, cargoLength), box);
        KitShapes.Box(t, "stripe", new Vector3(0f, 1.35f, cargoZ), new Vector3(w + 0.04f, 0.32f, cargoLength + 0.04f), paint);
        KitShapes.Box(t, "doors", new Vector3(0f, 1.95f, -l * 0.5f), new Vector3(0.05f, 2.3f, 0.06f), PropColors.Trim);
        Lights(t, w, l, 0.95f, 0.4f, 0.18f);
        KitShapes.Box(t, "bumper", new Vector3(0f, 0.55f, l * 0.5f), new Vector3(w + 0.04f, 0.22f, 0.18f), PropColors.Trim);
        Axle(t, w, l * 0.5f - 1.1f, 0.95f);
        Axle(t, w, -l * 0.5f + 2.1f, 0.95f);
        Axle(t, w, -l * 0.5f + 1.0f, 0.95f);
        MakeSolid(o, solid, TruckSize);
        return o;
    }

    /// <summary>A city bus in <paramref name="paint"/>: a long window band with pillars, a door on the right, a light roof.</summary>
    public static SceneObject Bus(Transform? parent, Vector3 at, Color paint, string name = "Bus", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        float w = BusSize.X, l = BusSize.Z;
        KitShapes.Box(t, "body", new Vector3(0f, 1.72f, 0f), new Vector3(w, 2.56f, l), paint);
        KitShapes.Box(t, "roof", new Vector3(0f, 3.1f, 0f), new Vector3(w - 0.24f, 0.2f, l - 0.6f), PropColors.Cargo);
        KitShapes.Box(t, "window band", new Vector3(0f, 2.25f, -0.35f), new Vector3(w + 0.04f, 0.95f, l - 1.7f), PropColors.Glass);
        for (int i = 1; i < 5; i++)
        {
            float z = -l * 0.5f + 0.5f + i * (l - 1.7f) / 5f;
            KitShapes.Box(t, "pillar", new Vector3(0f, 2.25f, z), new Vector3(w + 0.06f, 0.95f, 0.14f), paint);
        }
        KitShapes.Box(t, "windscreen", new Vector3(0f, 2.05f, l * 0.5f), new Vector3(w - 0.3f, 1.35f, 0.06f), PropColors.Glass);
        KitShapes.Box(t, "rear window", new Vector3(0f, 2.35f, -l * 0.5f), new Vector3(w - 0.6f, 0.7f, 0.06f), PropColors.Glass);
        KitShapes.Box(t, "sign", new Vector3(0f, 2.9f, l * 0.5f), new Vector3(w - 0.8f, 0.26f, 0.08f), PropColors.Indicator);
        KitShapes.Box(t, "door", new Vector3(w * 0.5f, 1.45f, l * 0.5f - 1.25f), new Vector3(0.06f, 2.0f, 1.1f), PropColors.Window);
        KitShapes.Box(t, "stripe", new Vector3(0f, 1.2f, 0f), new Vector3(w + 0.03f, 0.22f, l + 0.03f), PropColors.Cargo);
        Lights(t, w, l, 0.85f, 0.42f, 0.18f);
        Axle(t, w, l * 0.5f - 2.0f, 1.0f);
        Axle(t, w, -l * 0.5f + 2.2f, 1.0f);
        MakeSolid(o, solid, BusSize);
        return o;
    }

    /// <summary>Two headlights at the front and two tail lights at the back, a little in from the sides.</summary>
    private static void Lights(Transform t, float width, float length, float y, float size, float height)
    {
        float x = width * 0.5f - 0.12f - size * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(t, "headlight", new Vector3(side * x, y, length * 0.5f + 0.01f), new Vector3(size, height, 0.05f), PropColors.Headlight);
            KitShapes.Box(t, "tail light", new Vector3(side * x, y, -length * 0.5f - 0.01f), new Vector3(size, height, 0.05f), PropColors.Taillight);
        }
    }

    /// <summary>A pair of wheels with hubs at <paramref name="z"/>, their outer faces just outside the body.</summary>
    private static void Axle(Transform t, float width, float z, float diameter)
    {
        float tyre = diameter * 0.34f;
        float x = width * 0.5f - tyre * 0.5f + 0.03f;
        var roll = MathX.Euler(0f, 0f, 90f);
        for (int side = -1; side <= 1; side += 2)
        {
            var wheel = KitShapes.Cylinder(t, "wheel", new Vector3(side * x, diameter * 0.5f, z), diameter, tyre, PropColors.Tyre);
            wheel.Transform.LocalRotation = roll;
            var hub = KitShapes.Cylinder(t, "hub", new Vector3(side * (x + 0.02f), diameter * 0.5f, z), diameter * 0.5f, tyre, PropColors.Hub);
            hub.Transform.LocalRotation = roll;
        }
    }
}
