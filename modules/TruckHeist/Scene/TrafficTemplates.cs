using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// The traffic pieces the level recipes name: stretches of road with cars in the middle lane, the lane the player's
/// truck has to cross to reach the target truck. Cars drive slower than the rig, so the rig catches up with them.
/// </summary>
internal static class TrafficTemplates
{
    public const string Gap = "Traffic.Gap";
    public const string Car = "Traffic.Car";
    public const string Pair = "Traffic.Pair";
    public const string Convoy = "Traffic.Convoy";
    public const string End = "Road.End";

    /// <summary>The middle lane, between the two trucks at rest.</summary>
    public const float LaneX = 0f;

    public const float CarSpeed = 4f;
    public const float CarLength = 3.6f;
    public const float CarWidth = 1.7f;

    private static readonly Color[] Paints =
    [
        Color.FromHex("#F59E0B"), Color.FromHex("#10B981"), Color.FromHex("#8B5CF6"), Color.FromHex("#EC4899"), Color.FromHex("#F8FAFC"),
    ];

    private static int paint;

    public static void Register(Scene scene)
    {
        paint = 0;
        Slice(scene, Gap, 18f);
        var car = Slice(scene, Car, 34f);
        AddCar(car.Transform, 10f);
        var pair = Slice(scene, Pair, 44f);
        AddCar(pair.Transform, 8f);
        AddCar(pair.Transform, 20f);
        var convoy = Slice(scene, Convoy, 50f);
        AddCar(convoy.Transform, 8f);
        AddCar(convoy.Transform, 16f);
        AddCar(convoy.Transform, 24f);
        Slice(scene, End, 10f);
    }

    private static SceneObject Slice(Scene scene, string name, float length)
    {
        var t = scene.CreateTemplate(name);
        var slice = t.AddComponent<LevelSlice>();
        var edge = new SceneObject("edge", t.Transform);
        edge.Transform.LocalPosition = new Vector3(0f, 0f, length);
        slice.edge = edge.Transform;
        return t;
    }

    /// <summary>A small car with a dynamic body that keeps upright and in its lane; it waits until the level starts.</summary>
    public static Vehicle AddCar(Transform parent, float z)
    {
        var o = new SceneObject("car", parent);
        o.Transform.LocalPosition = new Vector3(LaneX, 0.05f, z);
        var color = Paints[paint++ % Paints.Length];
        var t = o.Transform;
        KitShapes.Box(t, "body", new Vector3(0f, 0.55f, 0f), new Vector3(CarWidth, 0.6f, CarLength), color);
        KitShapes.Box(t, "top", new Vector3(0f, 1.1f, -0.2f), new Vector3(CarWidth - 0.2f, 0.5f, 1.9f), color);
        KitShapes.Box(t, "glass", new Vector3(0f, 1.1f, 0.77f), new Vector3(CarWidth - 0.3f, 0.4f, 0.04f), Color.FromHex("#A7D8F0"));
        KitShapes.Box(t, "lights", new Vector3(0f, 0.6f, -CarLength / 2f), new Vector3(CarWidth - 0.2f, 0.15f, 0.04f), Color.FromHex("#EF4444"));
        foreach (float wz in new[] { -1.15f, 1.15f })
            foreach (float side in new[] { -1f, 1f })
            {
                var wheel = KitShapes.Shape(PrimitiveShape.Cylinder, t, "wheel", new Vector3(side * (CarWidth / 2f - 0.05f), 0.32f, wz),
                    new Vector3(0.62f, 0.16f, 0.62f), Color.FromHex("#1F2328"));
                wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            }
        var body = o.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionX;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(CarWidth, 1.2f, CarLength);
        box.Center = new Vector3(0f, 0.6f, 0f);
        box.Friction = 0f;
        var vehicle = o.AddComponent<Vehicle>();
        vehicle.speed = CarSpeed;
        vehicle.canMove = false;
        return vehicle;
    }
}
