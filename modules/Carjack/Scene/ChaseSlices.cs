/*
 * Registers one scene template per road piece, under the names that level recipes refer to.
 * Register runs through the pieces in a fixed order; Piece makes the template with its end marker,
 * and Car, StartPiece and FinishGate fill it. The start pieces also carry the thief, the player's
 * controller and the traffic pace, which ChaseStage looks up once the level exists. A running
 * paint counter, shared by all pieces, decides how each car looks.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The road pieces the level recipes name: a start piece per traffic pace (the thief on his first car), stretches of
/// traffic, obstacles (road works and striped trucks) and the finish gate. Each piece lays its content along +z.
/// </summary>
internal static class ChaseSlices
{
    public const string StartCalm = "Carjack.Start.Calm";
    public const string StartBusy = "Carjack.Start.Busy";
    public const string StartRush = "Carjack.Start.Rush";
    public const string FewCars = "Carjack.Cars.Few";
    public const string ManyCars = "Carjack.Cars.Many";
    public const string Barrier = "Carjack.Barrier";
    public const string Roadworks = "Carjack.Roadworks";
    public const string Truck = "Carjack.Truck";
    public const string Trucks = "Carjack.Trucks";
    public const string Finish = "Carjack.Finish";

    public const string StartCarName = "start car";
    public const int StartLane = 1;

    /// <summary>Steering sensitivity: a quarter of the screen's width dragged sideways swings the wheel from straight to full lock.</summary>
    public const float Sensibility = 100f;

    /// <summary>Where the finish gate stands in its piece.</summary>
    public const float FinishAt = 10f;

    /// <summary>
    /// Number of the next car to be built, counted across all pieces.
    /// </summary>
    private static int paint;

    public static void Register(Scene scene)
    {
        // The counter is static and would otherwise carry on from an earlier build, giving the
        // same cars other shapes and colours.
        paint = 0;
        StartPiece(scene, StartCalm, 8f);
        StartPiece(scene, StartBusy, 10f);
        StartPiece(scene, StartRush, 12f);

        // The z values of cars are starting places only, since traffic drives off when the level
        // starts; barriers stay where they are put.
        var few = Piece(scene, FewCars, 40f);
        Car(few, 0, 12f);
        Car(few, 2, 26f);
        Car(few, 1, 36f);

        var many = Piece(scene, ManyCars, 40f);
        Car(many, 0, 6f);
        Car(many, 1, 16f);
        Car(many, 2, 9f);
        Car(many, 3, 24f);
        Car(many, 1, 33f);
        Car(many, 2, 38f);

        var barrier = Piece(scene, Barrier, 40f);
        CarShapes.Barrier(barrier, "barrier", new Vector3(RoadLayout.Lanes.LaneX(1), 0f, 30f));
        Car(barrier, 0, 14f);
        Car(barrier, 2, 20f);
        Car(barrier, 3, 33f);

        // Lanes 2 and 3 are both closed at z 34, with cars in lanes 0 and 1 before that point; the
        // car in lane 3 starts beyond the barriers.
        var works = Piece(scene, Roadworks, 50f);
        CarShapes.Barrier(works, "barrier", new Vector3(RoadLayout.Lanes.LaneX(2), 0f, 34f));
        CarShapes.Barrier(works, "barrier", new Vector3(RoadLayout.Lanes.LaneX(3), 0f, 34f));
        Car(works, 0, 12f);
        Car(works, 1, 22f);
        Car(works, 3, 44f);

        var truck = Piece(scene, Truck, 40f);
        CarShapes.Truck(truck, "truck", new Vector3(RoadLayout.Lanes.LaneX(2), 0.05f, 16f), Color.FromHex("#DC2626"));
        Car(truck, 0, 10f);
        Car(truck, 1, 26f);
        Car(truck, 3, 34f);

        var trucks = Piece(scene, Trucks, 50f);
        CarShapes.Truck(trucks, "truck", new Vector3(RoadLayout.Lanes.LaneX(0), 0.05f, 14f), Color.FromHex("#2563EB"));
        CarShapes.Truck(trucks, "truck", new Vector3(RoadLayout.Lanes.LaneX(3), 0.05f, 30f), Color.FromHex("#DC2626"));
        Car(trucks, 1, 10f);
        Car(trucks, 2, 22f);
        Car(trucks, 1, 40f);

        var finish = Piece(scene, Finish, 40f);
        FinishGate(finish);
    }

    /// <summary>
    /// Builds a piece that can open a level. ChaseStage gives the pace found here to every vehicle,
    /// and uses 10 if it finds none.
    /// </summary>
    private static void StartPiece(Scene scene, string name, float pace)
    {
        var piece = Piece(scene, name, 40f);
        piece.SceneObject.AddComponent<TrafficPace>().speed = pace;
        var start = Car(piece, StartLane, 6f);
        start.SceneObject.Name = StartCarName;
        var thief = ThiefBuilder.Build(start.RoofPoint!);
        Car(piece, 1, 26f);
        Car(piece, 2, 18f);
        Car(piece, 0, 30f);
        Car(piece, 3, 36f);

        // The controller boosts the start car itself when play begins, so no boost is added here.
        // Its touch input is set later by ChaseStage; until then drags have no effect.
        var controller = piece.SceneObject.AddComponent<PlayerCarController>();
        controller.thief = thief;
        controller.currentCar = start;
        // Replaces the controller's default of 1. The steering offset grows by drag × sensibility
        // × step time: with a step of 0.02 s, a drag of 0.25 adds 0.25 × 100 × 0.02 = 0.5, from
        // straight to full lock.
        controller.sensibility = Sensibility;
    }

    /// <summary>
    /// The edge marks the piece's end. Content should stay short of it, as it does now: the last
    /// car is at 38 of 40 in ManyCars and at 44 of 50 in Roadworks.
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

    private static Vehicle Car(Transform piece, int lane, float z)
    {
        // Each car takes the next number, so inserting one changes the look of all cars registered
        // after it.
        int n = paint++;
        // Multiplying first gives 0, 3, 2, 1 for n = 0 to 3 and then repeats, so four cars built
        // in a row differ in kind.
        var kind = (CarShapes.Kind)(n * 7 % 4);
        return CarShapes.Car(piece, "car", new Vector3(RoadLayout.Lanes.LaneX(lane), 0.02f, z), kind, CarShapes.PaintFor(n * 3));
    }

    private static void FinishGate(Transform piece)
    {
        // ChaseStage measures the distance left to this object's position, so moving only the
        // trigger's centre would leave the HUD counting to the old place.
        var gate = new SceneObject("finish", piece);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, FinishAt);
        var t = gate.Transform;
        float half = RoadLayout.Lanes.HalfWidth + 0.6f;
        KitShapes.Box(t, "post left", new Vector3(-half, 2.6f, 0f), new Vector3(0.4f, 5.2f, 0.4f), Color.FromHex("#F8FAFC"));
        KitShapes.Box(t, "post right", new Vector3(half, 2.6f, 0f), new Vector3(0.4f, 5.2f, 0.4f), Color.FromHex("#F8FAFC"));
        // A chequered banner and a chequered line on the road: the finish reads by its pattern.
        const int squares = 16;
        // Sixteen squares fill the width between the post centres exactly; the half step in x
        // below puts the first square's outer side at -half.
        float size = half * 2f / squares;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < squares; i++)
            {
                // Adding the row shifts the second row by one square, which makes the chequers.
                var c = (i + row) % 2 == 0 ? Color.FromHex("#111827") : Color.FromHex("#F8FAFC");
                float x = -half + (i + 0.5f) * size;
                KitShapes.Box(t, "banner", new Vector3(x, 4.7f + row * size, 0f), new Vector3(size, size, 0.1f), c);
                // The rows lie half a square before and behind the gate's centre. The boxes span
                // heights 0.005 to 0.025, just above the piece's zero level.
                KitShapes.Box(t, "line", new Vector3(x, 0.015f, (row - 0.5f) * size), new Vector3(size, 0.02f, size), c);
            }
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Reaches 3 units past each post centre and, with its centre at 4, from height 0 to 8, so
        // a thief leaping over the banner can still cross it.
        trigger.Size = new Vector3(half * 2f + 6f, 8f, 1.5f);
        trigger.Center = new Vector3(0f, 4f, 0f);
        gate.AddComponent<FinishLine>();
    }
}
