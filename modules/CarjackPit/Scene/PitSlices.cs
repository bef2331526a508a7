/*
 * Registers the templates from which a level's road is put together, each under a fixed name.
 * Register makes them through Piece, which sets the length, and then fills them with cars, trucks
 * and barriers from PitShapes or with a finish gate. A start piece also carries the traffic pace
 * and the player's controller. PitStage finds these components once the level exists and wires
 * them to the input, the score and the outcome.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The road pieces the level recipes name: a start piece per traffic pace (the player's car), obstacle stretches
/// (road works, chicanes, striped trucks) and the finish gate. Each piece lays its content along +z.
/// </summary>
internal static class PitSlices
{
    /// <summary>
    /// These strings are the keys the level recipes use, so renaming one means changing the recipes
    /// as well.
    /// </summary>
    public const string StartCalm = "Pit.Start.Calm";
    public const string StartBusy = "Pit.Start.Busy";
    public const string StartRush = "Pit.Start.Rush";
    public const string Open = "Pit.Open";
    public const string Barrier = "Pit.Barrier";
    public const string Roadworks = "Pit.Roadworks";
    public const string Chicane = "Pit.Chicane";
    public const string Truck = "Pit.Truck";
    public const string Trucks = "Pit.Trucks";
    public const string Finish = "Pit.Finish";

    /// <summary>
    /// Counted from zero. The Barrier piece closes this same lane, so a player who never steers
    /// runs into it.
    /// </summary>
    public const int StartLane = 1;

    /// <summary>Steering sensitivity: a quarter of the screen's width dragged sideways swings the wheel from straight to full lock.</summary>
    public const float Sensibility = 100f;

    /// <summary>Where the finish gate stands in its piece.</summary>
    public const float FinishAt = 10f;

    /// <summary>
    /// Obstacles have to end before their piece does: in Trucks the last one is centred at 44 and
    /// reaches 47.75 of 50. Each stretch must also leave a way through, as PitStage ends the run at
    /// the first crash.
    /// </summary>
    public static void Register(Scene scene, FollowPlayer follow)
    {
        StartPiece(scene, StartCalm, 8f, follow);
        StartPiece(scene, StartBusy, 10f, follow);
        StartPiece(scene, StartRush, 12f, follow);

        var open = Piece(scene, Open, 40f);
        Cones(open, 20f);

        var barrier = Piece(scene, Barrier, 40f);
        PitShapes.Barrier(barrier, "barrier", new Vector3(RoadLayout.Lanes.LaneX(1), 0f, 30f));

        var works = Piece(scene, Roadworks, 50f);
        // Both barriers share one z and so close lanes 2 and 3 as a single wall, leaving 0 and 1
        // open.
        PitShapes.Barrier(works, "barrier", new Vector3(RoadLayout.Lanes.LaneX(2), 0f, 34f));
        PitShapes.Barrier(works, "barrier", new Vector3(RoadLayout.Lanes.LaneX(3), 0f, 34f));

        var chicane = Piece(scene, Chicane, 60f);
        // Lanes 0 and 1 are closed at 15, then 2 and 3 at 45, which leaves 30 m to change over: 3
        // seconds at a pace of 10 without boost.
        PitShapes.Barrier(chicane, "barrier", new Vector3(RoadLayout.Lanes.LaneX(0), 0f, 15f));
        PitShapes.Barrier(chicane, "barrier", new Vector3(RoadLayout.Lanes.LaneX(1), 0f, 15f));
        PitShapes.Barrier(chicane, "barrier", new Vector3(RoadLayout.Lanes.LaneX(2), 0f, 45f));
        PitShapes.Barrier(chicane, "barrier", new Vector3(RoadLayout.Lanes.LaneX(3), 0f, 45f));

        var truck = Piece(scene, Truck, 40f);
        PitShapes.Truck(truck, "truck", new Vector3(RoadLayout.Lanes.LaneX(2), 0.05f, 16f), Color.FromHex("#DC2626"));

        var trucks = Piece(scene, Trucks, 50f);
        // The trucks stand in lanes 0, 3 and 1, one after another, so lane 2 stays open all the
        // way.
        PitShapes.Truck(trucks, "truck", new Vector3(RoadLayout.Lanes.LaneX(0), 0.05f, 14f), Color.FromHex("#2563EB"));
        PitShapes.Truck(trucks, "truck", new Vector3(RoadLayout.Lanes.LaneX(3), 0.05f, 30f), Color.FromHex("#DC2626"));
        PitShapes.Truck(trucks, "truck", new Vector3(RoadLayout.Lanes.LaneX(1), 0.05f, 44f), Color.FromHex("#16A34A"));

        var finish = Piece(scene, Finish, 40f);
        FinishGate(finish);
    }

    /// <summary>
    /// Needs the car built first, because the stripes go on its model node and the controller holds
    /// a reference to it. All start pieces share the one camera follower passed in.
    /// </summary>
    private static void StartPiece(Scene scene, string name, float pace, FollowPlayer follow)
    {
        var piece = Piece(scene, name, 40f);
        piece.SceneObject.AddComponent<TrafficPace>().speed = pace;
        var car = PitShapes.Car(piece, "player car", new Vector3(RoadLayout.Lanes.LaneX(StartLane), 0.02f, 6f), PitShapes.Kind.Sedan, Color.FromHex("#2563EB"));
        // A white racing stripe over the roof marks the player's car without its colour.
        var model = car.Transform.Find(PitShapes.ModelName)!;
        // The roof is at 1.5 and the bonnet at 0.93, so these strips, 0.02 thick, rest right on
        // top. They hang under the model node to move with the car's look, and their places fit
        // the sedan only.
        KitShapes.Box(model, "stripe", new Vector3(0f, 1.51f, -0.25f), new Vector3(0.35f, 0.02f, 2.1f), Color.FromHex("#F8FAFC"));
        KitShapes.Box(model, "stripe hood", new Vector3(0f, 0.94f, 1.5f), new Vector3(0.35f, 0.02f, 1.2f), Color.FromHex("#F8FAFC"));
        // PitStage looks for the Bumper on the car's own object and loses the run when its onCrash
        // fires.
        car.SceneObject.AddComponent<Bumper>();
        // PitStage replaces this with the piece's TrafficPace as soon as the level is created.
        car.Speed = 10f;
        // The controller's inputManager is not set here; PitStage hands it over when the level is
        // created.
        var controller = piece.SceneObject.AddComponent<PlayerCarController>();
        controller.currentCar = car;
        controller.sensibility = Sensibility;
        controller.followPlayer = follow;
    }

    /// <summary>
    /// Returns the template's root for the caller to fill. The edge child marks the far end at z =
    /// length.
    /// </summary>
    private static Transform Piece(Scene scene, string name, float length)
    {
        var t = scene.CreateTemplate(name);
        var slice = t.AddComponent<LevelSlice>();
        var edge = new SceneObject("edge", t.Transform);
        edge.Transform.LocalPosition = new Vector3(0f, 0f, length);
        slice.edge = edge.Transform;
        return t.Transform;
    }

    // Cones along the kerbs: something to pass that is no danger.
    private static void Cones(Transform piece, float z)
    {
        for (int i = 0; i < 4; i++)
        {
            // Alternates the sides, left first, while z grows by 5: from 20 the cones stand at 20,
            // 25, 30 and 35. They carry no obstacle tag, so they bring no score.
            float side = i % 2 == 0 ? -1f : 1f;
            KitShapes.Shape(PrimitiveShape.Cylinder, piece, "cone", new Vector3(side * (RoadLayout.Lanes.HalfWidth + 0.1f), 0.3f, z + i * 5f),
                new Vector3(0.35f, 0.3f, 0.35f), Color.FromHex("#F97316"));
        }
    }

    private static void FinishGate(Transform piece)
    {
        var gate = new SceneObject("finish", piece);
        // PitStage measures the distance left to this object's z, so the gate itself is moved and
        // its shapes stay centred on zero.
        gate.Transform.LocalPosition = new Vector3(0f, 0f, FinishAt);
        var t = gate.Transform;
        float half = RoadLayout.Lanes.HalfWidth + 0.6f;
        KitShapes.Box(t, "post left", new Vector3(-half, 2.6f, 0f), new Vector3(0.4f, 5.2f, 0.4f), Color.FromHex("#F8FAFC"));
        KitShapes.Box(t, "post right", new Vector3(half, 2.6f, 0f), new Vector3(0.4f, 5.2f, 0.4f), Color.FromHex("#F8FAFC"));
        // A chequered banner and a chequered line on the road: the finish reads by its pattern.
        const int squares = 16;
        // Sixteen squares fill the span between the post centres. With a half of 7.6 each is 0.95
        // wide, and the first is centred at -7.125.
        float size = half * 2f / squares;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < squares; i++)
            {
                // Adding the row shifts the second row by one square, which makes the chequered
                // pattern.
                var c = (i + row) % 2 == 0 ? Color.FromHex("#111827") : Color.FromHex("#F8FAFC");
                float x = -half + (i + 0.5f) * size;
                KitShapes.Box(t, "banner", new Vector3(x, 4.7f + row * size, 0f), new Vector3(size, size, 0.1f), c);
                KitShapes.Box(t, "line", new Vector3(x, 0.015f, (row - 0.5f) * size), new Vector3(size, 0.02f, size), c);
            }
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Reaches 3 m beyond each post and 8 m up, so a car off the edge of the road still crosses
        // it. As a trigger it does not stop the car.
        trigger.Size = new Vector3(half * 2f + 6f, 8f, 1.5f);
        trigger.Center = new Vector3(0f, 4f, 0f);
        gate.AddComponent<FinishLine>();
    }
}
