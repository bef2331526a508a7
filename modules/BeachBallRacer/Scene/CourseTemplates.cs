/*
 * Creates the named templates from which levels are put together. BuildAll walks two tables,
 * making a laid-out course for each length and a pace holder for each speed, then adds a finish
 * slice. A course is a root carrying Course and NavSurface, with floor, walls, goal, crates and
 * scenery parented beneath it in local coordinates. BeachBallRacerBot searches the root's direct
 * children for crates, so they must stay at that level.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// The pieces the level recipes name: courses of sand along the shore (length and crates) and the opponent's pace.
/// Every piece lays itself out from the level's origin: the start line is at x = 0 and the course runs toward +x.
/// </summary>
internal static class CourseTemplates
{
    public const float CrateSize = 0.9f;
    public const float CrateMass = 4f;

    /// <summary>
    /// In Crates, X is the distance along the course and Y is the position across it, used as world
    /// Z.
    /// </summary>
    private sealed record CourseKind(string Name, float Length, Vector2[] Crates);

    /// <summary>
    /// Crates sit 1.25 to either side of a lane's middle: ±1.25 for the player, 2.75 and 5.25 for
    /// the opponent, whose lane is at 4. In a lane 3.6 wide, a 0.9 crate leaves about 2.6 free on
    /// its other side.
    /// </summary>
    private static readonly CourseKind[] Courses =
    [
        new("Course.Short", 36f, [new(12f, 1.25f), new(22f, -1.25f), new(16f, 5.25f), new(26f, 2.75f)]),
        new("Course.Medium", 50f, [new(10f, 1.25f), new(18f, -1.25f), new(27f, 1.25f), new(36f, -1.25f), new(14f, 2.75f), new(24f, 5.25f), new(33f, 2.75f), new(42f, 5.25f)]),
        new("Course.Long", 64f, [new(9f, -1.25f), new(15f, 1.25f), new(22f, -1.25f), new(29f, 1.25f), new(36f, -1.25f), new(44f, 1.25f), new(52f, -1.25f),
            new(12f, 5.25f), new(19f, 2.75f), new(27f, 5.25f), new(34f, 2.75f), new(41f, 5.25f), new(49f, 2.75f), new(56f, 5.25f)]),
    ];

    /// <summary>
    /// BallRaceStage copies the speed to the opponent's NavAgent when the level is created.
    /// </summary>
    private static readonly (string Name, float Speed)[] Paces = [("Rival.Easy", 4.2f), ("Rival.Steady", 5.2f), ("Rival.Quick", 6.2f)];

    public static void BuildAll()
    {
        foreach (var c in Courses) Build(c);
        foreach (var (name, speed) in Paces) SceneObject.CreateTemplate(name).AddComponent<RivalPace>().speed = speed;
        // This slice has no geometry of its own; the goal is part of each course.
        SceneObject.CreateTemplate("Finish").AddComponent<LevelSlice>();
    }

    private static void Build(CourseKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        var t = root.Transform;
        var course = root.AddComponent<Course>();
        course.length = kind.Length;
        // The ground runs from 6 behind the start line to 5 past the goal: a length of 36 gives -6
        // to 41, so mid is 17.5 and len 47.
        float l = kind.Length, x0 = -6f, x1 = l + 5f, mid = (x0 + x1) * 0.5f, len = x1 - x0;
        float zMin = Course.PlayerLane - Course.LaneWidth * 0.5f, zMax = Course.RivalLane + Course.LaneWidth * 0.5f;

        // A slab 1 thick centred at -0.5 puts its top at height 0, the level the other pieces are
        // placed from.
        var floor = KitShapes.Box(t, "Beach", new Vector3(mid, -0.5f, 2f), new Vector3(len, 1f, 12f), Palette.Sand);
        floor.SceneObject.AddComponent<BoxCollider>();
        floor.CastShadows = false;
        Lane(t, Course.PlayerLane, mid, len);
        Lane(t, Course.RivalLane, mid, len);

        // Low walls keep each ball in its lane; the middle one is striped so the lanes read apart.
        Wall(t, "Divider", new Vector3(mid, 0.75f, 2f), new Vector3(len, 1.5f, 0.4f), striped: true);
        // Shifting by half the 0.4 thickness puts the wall's inner face exactly on the lane's
        // edge.
        Wall(t, "Wall near", new Vector3(mid, 0.75f, zMin - 0.2f), new Vector3(len, 1.5f, 0.4f), striped: false);
        Wall(t, "Wall far", new Vector3(mid, 0.75f, zMax + 0.2f), new Vector3(len, 1.5f, 0.4f), striped: false);
        // The extra 0.8 spans the thickness of both side walls and closes the corners.
        Wall(t, "Wall start", new Vector3(x0 - 0.2f, 0.45f, 2f), new Vector3(0.4f, 0.9f, zMax - zMin + 0.8f), striped: false);
        Wall(t, "Wall end", new Vector3(x1 + 0.2f, 0.45f, 2f), new Vector3(0.4f, 0.9f, zMax - zMin + 0.8f), striped: false);

        StartLine(t);
        Goal(t, l);
        foreach (var c in kind.Crates) Crate(t, new Vector3(c.X, 0f, c.Y));
        Scenery(t, x0, x1);

        // Only configured here; baking waits for the level, in BallRaceStage or in Course.Start.
        var nav = root.AddComponent<NavSurface>();
        nav.AgentRadius = 0.35f;
        nav.CellSize = 0.25f;
        course.navigation = nav;
    }

    private static void Lane(Transform t, float z, float mid, float len) =>
        KitShapes.Box(t, "Lane", new Vector3(mid, 0.005f, z), new Vector3(len, 0.01f, Course.LaneWidth - 0.3f), Palette.Lane).CastShadows = false;

    private static void Wall(Transform t, string name, Vector3 at, Vector3 size, bool striped)
    {
        var wall = KitShapes.Box(t, name, at, size, Palette.Divider);
        wall.SceneObject.AddComponent<BoxCollider>();
        if (!striped) return;
        // Bands are slightly larger than the wall so their faces don't coincide with it, and they
        // get no collider here.
        for (float x = -size.X * 0.5f + 1f; x < size.X * 0.5f; x += 2f)
            KitShapes.Box(t, "Band", at + new Vector3(x, 0f, 0f), new Vector3(0.5f, size.Y + 0.02f, size.Z + 0.04f), Palette.DividerBand).CastShadows = false;
    }

    private static void StartLine(Transform t)
    {
        // The tiles' tops are at 0.017, just above the lane strip's 0.01, so the strip doesn't
        // hide them.
        for (int i = 0; i < 10; i++)
            KitShapes.Box(t, "Start tile", new Vector3(-1.2f, 0.012f, -1.6f + i * 0.8f), new Vector3(0.4f, 0.01f, 0.4f), i % 2 == 0 ? Palette.GoalPost : Color.FromHex("#1F2937")).CastShadows = false;
    }

    // A yellow arch with a chequered line across both lanes; its volume hears the balls.
    private static void Goal(Transform t, float x)
    {
        var goal = new SceneObject("Goal", t);
        // Z = 2 is midway between the lanes, so everything under the goal is placed symmetrically
        // around that line.
        goal.Transform.LocalPosition = new Vector3(x, 0f, 2f);
        var g = goal.Transform;
        for (int i = 0; i < 16; i++)
        {
            var color = (i % 2 == 0) ? Palette.GoalPost : Color.FromHex("#1F2937");
            KitShapes.Box(g, "Line", new Vector3(-0.2f, 0.012f, -3.8f + i * 0.5f), new Vector3(0.4f, 0.01f, 0.5f), color).CastShadows = false;
            // The second row swaps the two colours of the first, which makes the chequer.
            KitShapes.Box(g, "Line", new Vector3(0.2f, 0.012f, -3.8f + i * 0.5f), new Vector3(0.4f, 0.01f, 0.5f), (i % 2 == 0) ? Color.FromHex("#1F2937") : Palette.GoalPost).CastShadows = false;
        }
        KitShapes.Box(g, "Post near", new Vector3(0f, 1.6f, -4.2f), new Vector3(0.3f, 3.2f, 0.3f), Palette.GoalPost);
        KitShapes.Box(g, "Post far", new Vector3(0f, 1.6f, 4.2f), new Vector3(0.3f, 3.2f, 0.3f), Palette.GoalPost);
        KitShapes.Box(g, "Banner", new Vector3(0f, 3.1f, 0f), new Vector3(0.3f, 0.6f, 8.7f), Palette.Goal);
        var volume = new SceneObject("Goal volume", g);
        volume.Transform.LocalPosition = new Vector3(1.2f, 1f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Eight wide around Z = 2 covers -2 to 6, and so both lanes (-1.8 to 5.8); one volume
        // serves both balls.
        box.Size = new Vector3(2f, 2f, 8f);
        volume.AddComponent<GoalZone>();
    }

    private static void Crate(Transform t, Vector3 at)
    {
        var crate = KitProps.Crate(t, at, CrateSize, solid: true);
        // The body lets a runner or ball shove the crate, and the drag brings it to rest again.
        var body = crate.AddComponent<RigidBody>();
        body.Mass = CrateMass;
        body.Drag = 1.5f;
        body.AngularDrag = 2f;
    }

    private static void Scenery(Transform t, float x0, float x1)
    {
        // The tops of sea, dunes and shore lie at -0.6, -0.5 and -0.45, below the beach at 0, so
        // overlapping slabs don't share a surface.
        KitShapes.Box(t, "Sea", new Vector3((x0 + x1) * 0.5f, -0.7f, 30f), new Vector3(x1 - x0 + 80f, 0.2f, 50f), Palette.Sea).CastShadows = false;
        KitShapes.Box(t, "Shore", new Vector3((x0 + x1) * 0.5f, -0.55f, 8.5f), new Vector3(x1 - x0 + 20f, 0.2f, 3f), Palette.WetSand).CastShadows = false;
        KitShapes.Box(t, "Dunes", new Vector3((x0 + x1) * 0.5f, -0.6f, -14f), new Vector3(x1 - x0 + 80f, 0.2f, 22f), Palette.Sand).CastShadows = false;
        // Each bush stands halfway to the next tree; a length of 36 gives seven pairs, from X = -6
        // to 36.
        for (float x = x0; x < x1; x += 7f)
        {
            KitProps.Tree(t, new Vector3(x, 0f, -6.5f), 3f);
            KitProps.Bush(t, new Vector3(x + 3.5f, 0f, -3.6f));
        }
    }
}
