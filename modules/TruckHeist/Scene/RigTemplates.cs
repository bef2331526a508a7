using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// The start slices the level recipes name: the moving rig with the target truck on the left, the player's truck on
/// the right and the robber (or the crew) on the player's truck, one template per starting load.
/// </summary>
internal static class RigTemplates
{
    public const string Prefix = "Heist.Rig";

    /// <summary>Starting loads of the target truck that have a start slice.</summary>
    public static readonly int[] Loads = [4, 6, 8, 10, 12];

    /// <summary>Road before the first traffic piece.</summary>
    public const float Runway = 30f;

    public const float TargetX = -2.6f;
    public const float RestX = 2.6f;

    /// <summary>Where the player's truck sits when the trucks are together: a hand's width off the target truck.</summary>
    public const float TogetherX = TargetX + TruckBuilder.Width + 0.15f;

    /// <summary>Timings slow enough to follow each step: a leg takes a fifth of the trip time, a fetch is three thirds of the fetch time.</summary>
    public const float TripTime = 3f;
    public const float FetchTime = 1.8f;
    public const float FlyTime = 0.8f;
    public const float CrewTripTime = 4f;

    public const string PlayerTruckName = "PlayerTruck";
    public const string TargetTruckName = "TargetTruck";

    /// <summary>Where the robbers stand on the player's truck, and where they step off and land.</summary>
    private const float RobberX = -0.78f;
    private static readonly float[] CrewZ = [1.0f, -0.5f, -2.0f];

    private static readonly float[] TargetColumns = [-0.75f, 0.02f];
    private static readonly float[] PlayerColumns = [0.02f, 0.75f];

    public static string NameFor(int load) => Prefix + load;

    public static void Register(Scene scene, KitTheme theme, bool crew)
    {
        var graph = RigAnimation.Create(PlayerTruckName, new Vector3(RestX, 0f, 0f), new Vector3(TogetherX, 0f, 0f));
        foreach (int load in Loads) Build(scene, NameFor(load), load, graph, theme, crew);
    }

    private static void Build(Scene scene, string name, int load, AnimatorGraph graph, KitTheme theme, bool crew)
    {
        var rig = scene.CreateTemplate(name);
        var slice = rig.AddComponent<LevelSlice>();
        var edge = new SceneObject("edge", rig.Transform);
        edge.Transform.LocalPosition = new Vector3(0f, 0f, Runway);
        slice.edge = edge.Transform;
        rig.AddComponent<Animator>().Graph = graph;

        var target = TruckBuilder.Build(rig.Transform, TargetTruckName, new Vector3(TargetX, 0f, 0f), theme.Danger, Color.FromHex("#6B7280"),
            TargetColumns, load, spillable: false);
        var player = TruckBuilder.Build(rig.Transform, PlayerTruckName, new Vector3(RestX, 0f, 0f), theme.Primary, Color.FromHex("#8B6B4A"),
            PlayerColumns, 0, spillable: true);

        var step = Point(player.Transform, "step off", new Vector3(-TruckBuilder.Width / 2f + 0.25f, TruckBuilder.BedTop, 0.4f));
        var land = Point(target.Transform, "landing", new Vector3(0.8f, TruckBuilder.BedTop + HeistTrip.LandingDrop, 0.4f));
        var aisle = Point(target.Transform, "aisle", new Vector3(0.8f, TruckBuilder.BedTop, -0.9f));

        if (crew)
        {
            var controller = rig.AddComponent<HeistController>();
            controller.totalLoopTime = CrewTripTime;
            controller.otherTruck = target;
            controller.playerTruck = player;
            controller.playerTruckPoints = [step];
            controller.otherTruckPoints = [land, aisle];
            controller.chars = new HeistCharacter[CrewZ.Length];
            for (int i = 0; i < CrewZ.Length; i++)
                controller.chars[i] = Robber(player.Transform, $"Robber{i}", new Vector3(RobberX, TruckBuilder.BedTop, CrewZ[i]), CrewColors(i));
            return;
        }
        var v2 = rig.AddComponent<HeistControllerV2>();
        v2.totalLoopTime = TripTime;
        v2.timeDoGetBag = FetchTime;
        v2.bagFlyTime = FlyTime;
        v2.otherTruck = target;
        v2.playerTruck = player;
        v2.playerTruckPoints = [step];
        v2.otherTruckPoints = [land, aisle];
        v2.character = Robber(player.Transform, "Robber", new Vector3(RobberX, TruckBuilder.BedTop, 0.9f), HumanoidColors.Player);
        var bag = TruckBuilder.CrateShape(player.Transform, "bag", new Vector3(0.3f, TruckBuilder.BedTop + TruckBuilder.CrateSize / 2f, 0.5f), TruckBuilder.CrateSize);
        bag.SetActive(false);
        v2.bag = bag.Transform;
    }

    private static HumanoidColors CrewColors(int i) => i switch
    {
        0 => HumanoidColors.Player,
        1 => HumanoidColors.Friend,
        _ => HumanoidColors.Civilian,
    };

    private static HeistCharacter Robber(Transform truck, string name, Vector3 at, HumanoidColors colors)
    {
        var figure = HumanoidFigure.Build(truck, colors, HumanoidGraph.Standard, name);
        var o = figure.SceneObject;
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
        // A dark mask band makes the robber read as one at a glance.
        var head = figure.Head!;
        KitShapes.Box(head, "mask", new Vector3(0f, 0.17f, 0.02f), new Vector3(0.27f, 0.07f, 0.25f), Color.FromHex("#111827"));
        var carried = TruckBuilder.CrateShape(o.Transform, "carried crate", new Vector3(0f, 1.15f, 0.42f), 0.55f);
        o.AddComponent<AnimatorController>().animator = figure.Animator;
        var character = o.AddComponent<HeistCharacter>();
        character.crate = carried;
        o.AddComponent<RobberPose>();
        return character;
    }

    private static Transform Point(Transform truck, string name, Vector3 at)
    {
        var p = new SceneObject(name, truck);
        p.Transform.LocalPosition = at;
        return p.Transform;
    }
}
