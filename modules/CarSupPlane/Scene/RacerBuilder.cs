using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// Builds a racer: an object holding its controller, and under it its three forms (car, submarine, airplane), each
/// tagged "Player" so portals switch it, with the car in use and the others waiting.
/// </summary>
internal static class RacerBuilder
{
    public const float CarMass = 8f;

    /// <summary>Air and rolling drag of the car per second: it tops out a little under the fliers' speed.</summary>
    public const float CarDrag = 0.3f;

    public const float WheelRadius = 0.34f;

    public const string LooksName = "looks";

    public static PlayerController Player(Transform parent, Vector3 start, Course course, FollowPlayer? follow, AIData data, bool recording)
    {
        var root = Root(parent, "Player racer", start);
        var controller = root.AddComponent<PlayerController>();
        var forms = Forms(root.Transform, Team.Player, course);
        controller.vehicles = forms;
        controller.currentVehicle = forms[0];
        controller.followPlayer = follow;
        controller.data = data;
        controller.recording = recording;
        controller.Enabled = false;
        Wake(root, forms);
        return controller;
    }

    public static IAController Rival(Transform parent, Vector3 start, Course course, AIData data)
    {
        var root = Root(parent, "Rival racer", start);
        var controller = root.AddComponent<IAController>();
        var forms = Forms(root.Transform, Team.Rival, course);
        controller.vehicles = forms;
        controller.currentVehicle = forms[0];
        controller.data = data;
        controller.Enabled = false;
        Wake(root, forms);
        return controller;
    }

    /// <summary>
    /// Racers are put together switched off and come alive wired, and their controllers wait for the start. Each
    /// controller is made before its forms, so on every physics step it hands the button over before the form moves.
    /// </summary>
    private static SceneObject Root(Transform parent, string name, Vector3 start)
    {
        var root = new SceneObject(name, parent);
        root.SetActive(false);
        root.Transform.LocalPosition = start;
        return root;
    }

    private static Vehicle[] Forms(Transform racer, Team team, Course course)
    {
        var car = BuildCar(racer, team);
        var submarine = Flier<Submarine>(racer, CarSupPlane.Forms.Submarine, team, course, static (t, team) => VehicleShapes.Submarine(t, team));
        var airplane = Flier<Airplane>(racer, CarSupPlane.Forms.Airplane, team, course, static (t, team) => VehicleShapes.Airplane(t, team));
        return [car, submarine, airplane];
    }

    private static Car BuildCar(Transform racer, Team team)
    {
        var o = Form(racer, CarSupPlane.Forms.Car, team);
        VehicleShapes.Car(Looks(o), team);
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = CarMass;
        rb.Drag = CarDrag;
        rb.AngularDrag = 2f;
        // The course runs straight: the car only rolls on along it and pitches over ramps.
        rb.Constraints = RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezeRotationY | RigidBodyConstraints.FreezeRotationZ;
        // Held where it was put until the start, so the race begins from the same pose however long the start screen showed.
        rb.IsKinematic = true;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.7f, 0.62f, 3.9f);
        box.Center = new Vector3(0f, 0.78f, 0f);
        for (int side = -1; side <= 1; side += 2)
            for (int axle = -1; axle <= 1; axle += 2)
                Wheel(o.Transform, new Vector3(side * 0.8f, 0f, axle * 1.28f));
        return o.AddComponent<Car>();
    }

    private static void Wheel(Transform car, Vector3 at)
    {
        var o = new SceneObject("wheel", car);
        o.Transform.LocalPosition = at;
        var wheel = o.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = 0.25f;
        // Its travel tops out so that the wheel rests where the body's wheels are drawn.
        wheel.Center = new Vector3(0f, WheelRadius + 0.125f, 0f);
        wheel.SuspensionSpring = new JointSpring { Spring = 700f, Damper = 55f, TargetPosition = 0.5f };
        wheel.SidewaysFriction = 1.5f;
    }

    private static T Flier<T>(Transform racer, string name, Team team, Course course, Action<Transform, Team> looks) where T : PitchVehicle, new()
    {
        var o = Form(racer, name, team);
        looks(Looks(o), team);
        var rb = o.AddComponent<RigidBody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.4f, 1.3f, 4.3f);
        // The guard steps before the form, so the form moves on from where the guard put it.
        var guard = o.AddComponent<FormGuard>();
        var vehicle = o.AddComponent<T>();
        guard.course = course;
        guard.vehicle = vehicle;
        return vehicle;
    }

    /// <summary>
    /// Brings the racer to life with every form awake for a moment, so each form's body, shapes and figure are made
    /// while the level loads rather than on the frame a portal first switches to it; then only the car stays.
    /// </summary>
    private static void Wake(SceneObject root, Vehicle[] forms)
    {
        root.SetActive(true);
        for (int i = 1; i < forms.Length; i++) forms[i].SceneObject.SetActive(false);
    }

    /// <summary>The node the form's looks hang under, which feedback punches without touching the body.</summary>
    private static Transform Looks(SceneObject form)
    {
        var looks = new SceneObject(LooksName, form.Transform).Transform;
        form.AddComponent<FormLooks>().looks = looks;
        return looks;
    }

    private static SceneObject Form(Transform racer, string name, Team team)
    {
        var o = new SceneObject(name, racer) { Tag = Portal.RacerTag };
        AddNameTag(o.Transform, team);
        return o;
    }

    /// <summary>The racer's name over its form, in world space so it stays with it on any screen.</summary>
    private static void AddNameTag(Transform form, Team team)
    {
        var o = new SceneObject("name tag", form);
        o.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        var label = o.AddComponent<TextMesh>();
        label.Text = team.Tag;
        label.LineHeight = 0.7f;
        label.Bold = true;
        label.Color = team.Label;
        label.FaceCamera = true;
        label.Outline = 0.12f;
        label.OutlineColor = Color.FromHex("#111827");
        o.AddComponent<NameTag>().label = label;
    }
}
