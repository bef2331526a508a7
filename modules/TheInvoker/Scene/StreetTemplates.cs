/*
 * Assembles the templates that a level's street is put together from. BuildAll is the entry point:
 * it resets the house counter, then makes the start, two plain stretches, each formation in two
 * strengths and the finish, 18 pieces in all. Each one goes through Piece, which lays road,
 * pavements, lamps and houses for a given length; the start, group and finish builders then add
 * their spawner, enemies or gate to it. Houses draws on the shared counter buildingSeed, so the
 * order of the Piece calls decides how later houses look.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// The street pieces the level recipes name: a plaza to start on, plain stretches of street, stretches with a group
/// of enemies in one of several formations, and the finish gate. Each piece runs along +z from its origin to its edge.
/// </summary>
internal static class StreetTemplates
{
    public const string Start = "Start";
    public const string Finish = "Finish";

    /// <summary>The street's surface, half a unit under the characters' roots.</summary>
    public const float Surface = -MinionBuilder.RootHeight;

    /// <summary>
    /// Pavements, curbs, lamps, house fronts, the gate and its trigger are placed from these two
    /// widths, but the finish line's eight one-unit tiles fit only a half width of 4.
    /// </summary>
    public const float RoadHalfWidth = 4f;
    public const float PavementWidth = 2.2f;

    /// <summary>
    /// Counts houses across all pieces and both sides, and gives each its width, height and colour.
    /// It is static and outlives a build, so BuildAll must zero it for a rebuilt scene to get the
    /// same houses.
    /// </summary>
    private static int buildingSeed;

    /// <summary>The formations: name, piece length, and where each enemy stands on the piece.</summary>
    private static readonly (string Name, float Length, Vector3[] Spots)[] Groups =
    [
        ("Lone", 14f, [new(0.5f, 0f, 10f)]),
        ("Pair", 16f, [new(-1.4f, 0f, 11f), new(1.5f, 0f, 11.5f)]),
        ("Trio", 16f, [new(0f, 0f, 10f), new(-1.8f, 0f, 11.6f), new(1.8f, 0f, 11.6f)]),
        ("Line", 18f, [new(-2.8f, 0f, 11f), new(-0.9f, 0f, 11f), new(0.9f, 0f, 11f), new(2.8f, 0f, 11f)]),
        ("Column", 20f, [new(0f, 0f, 9f), new(0.4f, 0f, 11.5f), new(-0.4f, 0f, 14f), new(0f, 0f, 16.5f)]),
        ("Squad", 18f, [new(0f, 0f, 10f), new(-1.5f, 0f, 11.2f), new(1.5f, 0f, 11.2f), new(-3f, 0f, 12.4f), new(3f, 0f, 12.4f)]),
        ("Crowd", 20f, [new(-1f, 0f, 10.5f), new(1f, 0f, 10.5f), new(0f, 0f, 11.8f), new(-2f, 0f, 12.2f), new(2f, 0f, 12.2f), new(-1f, 0f, 13.4f), new(1f, 0f, 13.4f)]),
    ];

    /// <summary>Builds every piece; the finish gate's trigger wins the level through <paramref name="flow"/>.</summary>
    public static void BuildAll(LevelFlow flow)
    {
        buildingSeed = 0;
        BuildStart();
        Piece("Street", 12f);
        Piece("Street.Long", 20f);
        foreach (var (name, length, spots) in Groups)
        {
            // The same formation in two strengths: brutes that walk, and quicker ones that take longer to bring down.
            Group(name, length, spots, moveSpeed: 2f, life: 1f);
            Group(name + ".Fast", length, spots, moveSpeed: 2.8f, life: 1.5f);
        }
        BuildFinish(flow);
    }

    private static void BuildStart()
    {
        var t = Piece(Start, 10f);
        var spawn = Shapes.Empty(t.Transform, "Spawn", new Vector3(0f, 0f, 3f));
        spawn.AddComponent<PlayerSpawner>();
    }

    private static void Group(string name, float length, Vector3[] spots, float moveSpeed, float life)
    {
        var t = Piece(name, length);
        var group = Shapes.Empty(t.Transform, "Enemies", Vector3.Zero);
        for (int i = 0; i < spots.Length; i++) EnemyBuilder.Build(group.Transform, "Enemy " + (i + 1), spots[i], moveSpeed, life);
    }

    private static void BuildFinish(LevelFlow flow)
    {
        var t = Piece(Finish, 14f);
        float z = 6f;
        // Pillars stand at x = 4.6 on either side and are 0.9 wide, so they cover 4.15 to 5.05,
        // just outside the road's edge at 4. The lintel's 2 * 4.6 + 0.9 = 10.1 reaches both outer
        // faces.
        float half = RoadHalfWidth + 0.6f;
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Add(t.Transform, "Pillar", PrimitiveShape.Box, new Vector3(half * side, Surface + 2.2f, z), new Vector3(0.9f, 4.4f, 0.9f), Palette.GateStone);
            Shapes.Add(t.Transform, "Flame", PrimitiveShape.Sphere, new Vector3(half * side, Surface + 4.75f, z), new Vector3(0.55f), Palette.Gate).CastShadows = false;
        }
        Shapes.Add(t.Transform, "Lintel", PrimitiveShape.Box, new Vector3(0f, Surface + 4.6f, z), new Vector3(2f * half + 0.9f, 0.6f, 0.9f), Palette.GateStone);
        Shapes.Add(t.Transform, "Banner", PrimitiveShape.Box, new Vector3(0f, Surface + 4.0f, z - 0.48f), new Vector3(3.2f, 0.7f, 0.05f), Palette.Gate).CastShadows = false;
        // Tile centres run from -3.5 to 3.5, which covers the road from -4 to 4. Odd tiles sit
        // half a unit further on, the depth of one tile, which makes the second row.
        for (int i = 0; i < 8; i++)
        {
            // A chequered line on the road: the finish reads by its pattern as well as its colour.
            var tile = Shapes.Add(t.Transform, "Finish line", PrimitiveShape.Box, new Vector3(-RoadHalfWidth + 0.5f + i, Surface + 0.01f, z + (i % 2) * 0.5f), new Vector3(1f, 0.02f, 0.5f), i % 2 == 0 ? Palette.RoadLine : Palette.Lamp);
            tile.CastShadows = false;
        }

        var gate = Shapes.Empty(t.Transform, "Finish gate", new Vector3(0f, 1f, z + 0.5f));
        gate.Layer = InvokerLayers.Finish;
        Shapes.Box(gate, new Vector3(2f * RoadHalfWidth, 3f, 0.6f), Vector3.Zero, trigger: true);
        var listener = gate.AddComponent<TriggerListener>();
        // Must match the tag SummonerBuilder puts on the summoner's root, or walking through the
        // gate would not win.
        listener.TargetTag = "Player";
        flow.WinOn(listener.onFire);
        // The street ends in a wall past the gate.
        Block(t.Transform, new Vector3(0f, 3f, 13.5f), new Vector3(2f * (RoadHalfWidth + PavementWidth) + 2f, 7f, 1f), Palette.Walls[1]);
    }

    /// <summary>A stretch of street: road with its centre dashes, pavements with curbs, lamps and a row of houses on each side.</summary>
    private static SceneObject Piece(string name, float length)
    {
        var t = SceneObject.CreateTemplate(name);
        var slice = t.AddComponent<LevelSlice>();
        slice.edge = Shapes.Empty(t.Transform, "Edge", new Vector3(0f, 0f, length)).Transform;

        var road = Shapes.Add(t.Transform, "Road", PrimitiveShape.Box, new Vector3(0f, Surface - 0.5f, length * 0.5f), new Vector3(2f * RoadHalfWidth, 1f, length), Palette.Road);
        road.CastShadows = false;
        // Size one is measured in the road's own scaled space, so the collider grows with the box;
        // passing the real size would apply the scale twice.
        Shapes.Box(road.SceneObject, Vector3.One, Vector3.Zero);
        for (float z = 1f; z < length; z += 3f)
            Shapes.Add(t.Transform, "Dash", PrimitiveShape.Box, new Vector3(0f, Surface + 0.005f, z), new Vector3(0.15f, 0.01f, 1.4f), Palette.RoadLine).CastShadows = false;

        float x = RoadHalfWidth + PavementWidth * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The road's top lies exactly at Surface; this box is as thick but centred 0.42 down
            // instead of 0.5, so its top is 0.08 higher. The curb tops out at 0.13.
            var walk = Shapes.Add(t.Transform, "Pavement", PrimitiveShape.Box, new Vector3(x * side, Surface - 0.42f, length * 0.5f), new Vector3(PavementWidth, 1f, length), Palette.Pavement);
            walk.CastShadows = false;
            Shapes.Box(walk.SceneObject, Vector3.One, Vector3.Zero);
            Shapes.Add(t.Transform, "Curb", PrimitiveShape.Box, new Vector3((RoadHalfWidth + 0.08f) * side, Surface + 0.06f, length * 0.5f), new Vector3(0.16f, 0.14f, length), Palette.Curb).CastShadows = false;
            for (float z = 3f; z < length; z += 8f) Lamp(t.Transform, new Vector3((RoadHalfWidth + 0.5f) * side, Surface, z), side);
            Houses(t.Transform, side, length);
        }
        return t;
    }

    /// <summary>
    /// Fills one side from z = 0 to the piece's end with houses side by side. On the start piece,
    /// 10 long, the first side takes widths 4, 5 and then 1, the last cut down from 6 to fit.
    /// </summary>
    private static void Houses(Transform parent, int side, float length)
    {
        float front = RoadHalfWidth + PavementWidth;
        float z = 0f;
        while (z < length - 0.5f)
        {
            int n = buildingSeed++;
            // The remainders cycle the uncut width through 4, 5, 6 and the height through 4.5,
            // 5.8, 7.1, 8.4, so a pair comes back only after 12 houses.
            float width = MathF.Min(4f + (n * 7 % 3), length - z);
            float height = 4.5f + (n * 5 % 4) * 1.3f;
            var color = Palette.Walls[n % Palette.Walls.Length];
            var centre = new Vector3((front + 2.5f) * side, Surface + height * 0.5f, z + width * 0.5f);
            Block(parent, centre, new Vector3(5f, height, width - 0.15f), color);
            Shapes.Add(parent, "Roof", PrimitiveShape.Box, centre + new Vector3(0f, height * 0.5f + 0.15f, 0f), new Vector3(5.3f, 0.3f, width + 0.1f), Palette.Roof).CastShadows = false;
            // A house 4.5 high and 4 wide gets one row, at 1.8 since 4.0 is past the limit of 3.6,
            // with two windows at 1.1 and 3.0. A house cut to 1 wide gets none.
            for (float wy = 1.8f; wy < height - 0.9f; wy += 2.2f)
            {
                for (float wz = 1.1f; wz < width - 0.6f; wz += 1.9f)
                {
                    // Shifted 0.02 toward the road, so the 0.06 thick pane stands 0.05 out from
                    // the wall instead of being buried in it.
                    var window = Shapes.Add(parent, "Window", PrimitiveShape.Box, new Vector3(front * side + 0.02f * -side, Surface + wy, z + wz), new Vector3(0.06f, 1f, 0.9f), Palette.Window);
                    window.CastShadows = false;
                }
            }
            z += width;
        }
    }

    private static void Block(Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var block = Shapes.Add(parent, "House", PrimitiveShape.Box, centre, size, color);
        Shapes.Box(block.SceneObject, Vector3.One, Vector3.Zero);
    }

    private static void Lamp(Transform parent, Vector3 foot, int side)
    {
        Shapes.Add(parent, "Lamp post", PrimitiveShape.Cylinder, foot + new Vector3(0f, 1.6f, 0f), new Vector3(0.12f, 1.6f, 0.12f), Palette.Lamp);
        // Minus side turns the arm toward the road: with the foot at x = 4.5 the bulb hangs at
        // 3.8, over the road's edge.
        Shapes.Add(parent, "Lamp arm", PrimitiveShape.Box, foot + new Vector3(-0.35f * side, 3.15f, 0f), new Vector3(0.7f, 0.08f, 0.08f), Palette.Lamp).CastShadows = false;
        Shapes.Add(parent, "Lamp", PrimitiveShape.Sphere, foot + new Vector3(-0.7f * side, 3.0f, 0f), new Vector3(0.3f), Palette.LampGlow).CastShadows = false;
    }
}
