/*
 * Turns each authored search into a scene template that a level recipe can name. Register makes
 * the shared end piece, then Build makes one template per search: the level's numbers in
 * SearchInfo, the car with its body and cargo, and two movers for driving in and out. Cargo gives
 * each object its sniff layer, SniffPoint and hidden badge, and Mover lays out the way points that
 * WayPointsMover reads once when it is created.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// The start pieces the level recipes name, one per authored search ("Search.&lt;name&gt;"): the car waiting up the
/// road with its objects, its way in to the checkpoint and its way out past it; and the empty end piece "Search.End".
/// </summary>
internal static class SearchTemplates
{
    public const string Prefix = "Search.";
    public const string End = "Search.End";
    public const string CarName = "Car";
    /// <summary>
    /// The bot looks the badge up by this name directly under each SniffPoint, and passes over an
    /// object whose badge it can't find.
    /// </summary>
    public const string BadgeName = "badge";

    public static readonly Vector3 CarStart = new(0f, 0f, 30f);

    /// <summary>Where the car stops: in front of the barrier.</summary>
    public static readonly Vector3 CarStop = new(0f, 0f, 3.4f);

    public const float IntroTime = 3.2f;
    public const float ExitTime = 3f;

    public static void Register(Scene scene, IReadOnlyList<SearchLayout> searches)
    {
        // Made whether or not there are searches; it holds nothing but its LevelSlice.
        var end = scene.CreateTemplate(End);
        end.AddComponent<LevelSlice>();
        foreach (var search in searches) Build(scene, search);
    }

    private static void Build(Scene scene, SearchLayout search)
    {
        var root = scene.CreateTemplate(Prefix + search.AssetName);
        root.AddComponent<LevelSlice>();
        var info = root.AddComponent<SearchInfo>();
        info.timer = search.timer;
        info.allowance = search.allowance;
        info.contraband = search.Contraband;
        info.dogSpeed = search.dogSpeed;
        info.sniffTime = search.sniffTime;
        var t = root.Transform;

        var car = new SceneObject(CarName, t);
        car.Transform.LocalPosition = CarStart;
        // OpenCar's front faces +Z, but the car drives from Z 30 down to 3.4 and leaves towards
        // -40, so it is turned half round.
        car.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        car.AddComponent<Car>();
        OpenCar.Build(car.Transform, "body", Color.FromHex(search.paint));
        for (int i = 0; i < search.objects.Length; i++) Cargo(car.Transform, search.objects[i], i);

        var controller = car.AddComponent<CarController>();
        // Both movers drive the same car, and neither has autoPlay set, so each waits for its own
        // Play call. The exit must follow the intro, since its points lie beyond CarStop.
        controller.intro = Mover(t, car.Transform, "intro", IntroTime, new Vector3(0f, 0f, 12f), CarStop);
        controller.exit = Mover(t, car.Transform, "exit", ExitTime, new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, -40f));
    }

    private static void Cargo(Transform car, SearchObject item, int index)
    {
        var o = CargoProps.Build(car, item.kind, CarSlots.Position(item.slot), index);
        // Unique within a search, because SearchLayout.Validate refuses two objects in one slot.
        o.Name = item.kind + " " + item.slot;
        // Puts the object on the dog's sniff layer; SniffPoint.Sniff later moves it to layer 0, so
        // it isn't picked up twice.
        o.Layer = ContrabandLayers.Sniff;
        var point = o.AddComponent<SniffPoint>();
        point.HasSmuggle = item.contraband;
        Badge(o.Transform);
    }

    /// <summary>The red "!" that pops up over an object the dog found contraband in; hidden until then.</summary>
    private static void Badge(Transform item)
    {
        var badge = KitShapes.Empty(item, BadgeName, new Vector3(0f, 0.95f, 0f));
        KitShapes.Sphere(badge.Transform, "disc", Vector3.Zero, new Vector3(0.42f), Color.FromHex("#DC2626"));
        var mark = new SceneObject("mark", badge.Transform);
        mark.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        var text = mark.AddComponent<TextMesh>();
        text.Text = "!";
        text.LineHeight = 0.42f;
        text.Bold = true;
        text.Color = Color.White;
        text.FaceCamera = true;
        text.Outline = 0.08f;
        text.OutlineColor = Color.FromHex("#7F1D1D");
        // The badge must start inactive: the bot takes an active one as the sign to tap the
        // object.
        badge.SetActive(false);
    }

    private static WayPointsMover Mover(Transform level, Transform car, string name, float duration, params Vector3[] points)
    {
        // The path hangs under the level, not the car. Under the car, which starts at Z 30 and is
        // turned round, a point at 3.4 would land at 26.6.
        var holder = new SceneObject(name + " path", level);
        var mover = holder.AddComponent<WayPointsMover>();
        mover.points = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = new SceneObject(name + " point " + i, holder.Transform);
            p.Transform.LocalPosition = points[i];
            mover.points[i] = p.Transform;
        }
        mover.target = car;
        mover.duration = duration;
        mover.rotate = true;
        return mover;
    }
}
