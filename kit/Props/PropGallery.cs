/*
 * Sets up a camera, a sun and a lawn, then lays the props out in rows that run away from the
 * camera along +Z, from vehicles near z = 0 to buildings near z = 37. Build creates each prop
 * through KitProps under one "Props" root. Place turns a vehicle and passes it to Label, which
 * sets text above it. Labels are scene roots of their own, not children, so turning a prop leaves
 * its label where it is.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>A scene that lays out every kit prop on a lawn with its builder's name above it, for looking at them side by side.</summary>
public static class PropGallery
{
    public const string SceneName = "PropGallery";

    /// <summary>Where the camera looks from and at in the default view.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 34f, -16f);
    /// <summary>
    /// From the camera position this is 34 down and 35 forward, a view tilted about 44 degrees that
    /// takes in both the front and back rows.
    /// </summary>
    public static readonly Vector3 CameraLookAt = new(0f, 0f, 19f);

    public static void Build(Scene scene)
    {
        var theme = KitThemes.Meadow;
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = CameraPosition;
        // Must follow the position: the direction is worked out from where the camera stands at
        // the time of the call.
        cam.Transform.LookAt(CameraLookAt);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = theme.Sky;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.1f;
        // The top lies at -0.3 + 0.2 = -0.1, just under the props' ground level, so flat pieces at
        // y = 0 do not coincide with it.
        KitShapes.Box(null, "Lawn", new Vector3(0f, -0.3f, 16f), new Vector3(80f, 0.4f, 90f), theme.Ground);

        var root = new SceneObject("Props").Transform;
        var turn = MathX.Euler(0f, -35f, 0f);
        // Vehicles in front, turned so a side and the front both show.
        Place(KitProps.Car(root, new Vector3(-6f, 0f, 0f), Color.FromHex("#E63946")), "Car", turn);
        Place(KitProps.Car(root, new Vector3(-1.5f, 0f, 0f), Color.FromHex("#2D7FF9")), "Car (blue)", turn);
        Place(KitProps.Truck(root, new Vector3(4.5f, 0f, 0.5f), Color.FromHex("#F59E0B")), "Truck", turn);
        // Turned almost side-on, so its length of 10 lies across the row instead of reaching from
        // z 2.5 to 12.5 into its neighbours.
        Place(KitProps.Bus(root, new Vector3(-1.5f, 0f, 7.5f), Color.FromHex("#10B981")), "Bus", MathX.Euler(0f, -100f, 0f));
        Label(KitProps.Crate(root, new Vector3(6f, 0f, 8f)), "Crate", 1.5f);
        KitProps.Crate(root, new Vector3(6.9f, 0f, 8.2f), 0.6f);
        // Raised by 0.8, the default crate's edge, to sit on top of the first crate.
        KitProps.Crate(root, new Vector3(6.4f, 0.8f, 8.1f), 0.6f);

        // The street: road and pavement tiles, a crossing, a lamp, cones, a barrier and a fence.
        const float roadX = -3.5f;
        KitProps.RoadTile(root, new Vector3(roadX, 0f, 17f), length: 10f, lanes: 2, twoWay: true);
        KitProps.Crossing(root, new Vector3(roadX, 0f, 19f), KitProps.RoadWidth());
        // Half the road's width plus half the pavement's 3 brings their edges together.
        float pavementX = roadX + KitProps.RoadWidth() * 0.5f + 1.5f;
        KitProps.PavementTile(root, new Vector3(pavementX, 0f, 17f), 3f, 10f);
        // KerbHeight lifts the lamp onto the pavement. Label returns the prop, so the rotation
        // chained on it turns the lamp, swinging its arm from +Z to -X, over the road.
        Label(KitProps.StreetLamp(root, new Vector3(pavementX - 0.8f, KitProps.KerbHeight, 14f)), "StreetLamp", 4.2f)
            .Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
        Label(KitProps.TrafficCone(root, new Vector3(roadX + 1.5f, 0f, 14f)), "TrafficCone", 1.2f);
        KitProps.TrafficCone(root, new Vector3(roadX + 0.6f, 0f, 14.6f));
        Label(KitProps.Barrier(root, new Vector3(roadX, 0f, 21.5f), 3f), "Barrier", 1.5f);
        Label(KitProps.Fence(root, new Vector3(6f, 0f, 13.5f), 4.8f), "Fence", 1.4f);

        // Nature: trees, a bush, a rock, water and sand.
        Label(KitProps.Tree(root, new Vector3(4.5f, 0f, 19f)), "Tree", 4.2f);
        Label(KitProps.PineTree(root, new Vector3(7.5f, 0f, 21f)), "PineTree", 4.6f);
        Label(KitProps.Bush(root, new Vector3(4.5f, 0f, 16f)), "Bush", 1.5f);
        Label(KitProps.Rock(root, new Vector3(7.5f, 0f, 16.5f)), "Rock", 1.4f);
        Label(KitProps.Water(root, new Vector3(-4f, 0f, 27f), 8f, 6f), "Water", 0.8f);
        Label(KitProps.Sand(root, new Vector3(5f, 0f, 27f), 8f, 6f), "Sand", 1f);

        // Buildings at the back, where they hide nothing.
        Label(KitProps.Building(root, new Vector3(-6f, 0f, 36f), 6f, 6f, 3), "Building", 10.2f);
        KitProps.Building(root, new Vector3(1f, 0f, 37f), 7f, 6f, 5, Color.FromHex("#9DB4D0"));
        KitProps.Building(root, new Vector3(7.5f, 0f, 36f), 5f, 5f, 2, Color.FromHex("#F2D7A0"));
    }

    /// <summary>
    /// One label height serves all the vehicles: 4.2 clears the tallest, the bus at 3.2.
    /// </summary>
    private static void Place(SceneObject prop, string label, Quaternion rotation)
    {
        prop.Transform.LocalRotation = rotation;
        Label(prop, label, 4.2f);
    }

    /// <summary>
    /// Reads the prop's world position once, so call it when the prop is in its final place; a
    /// later move leaves the text behind. Returns the prop, not the label, to allow chaining.
    /// </summary>
    private static SceneObject Label(SceneObject prop, string text, float height)
    {
        var o = new SceneObject("Label");
        o.Transform.Position = prop.Transform.Position + new Vector3(0f, height, 0f);
        var mesh = o.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.LineHeight = 0.9f;
        mesh.Bold = true;
        mesh.FaceCamera = true;
        mesh.Color = Color.White;
        mesh.Outline = 0.08f;
        mesh.OutlineColor = Color.FromHex("#1F2328");
        return prop;
    }
}
