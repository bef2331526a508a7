/*
 * Builds the street as separate named templates, each in its own space with z running from 0 at
 * the near end to its length at the far end and x = 0 on the centre line. BuildAll drives the
 * work: the start, the blocks of the table and the evacuation piece each begin with Piece, which
 * makes the root, the far edge marker and the ground, and then add their own contents. Scenery
 * comes from Random instances with fixed seeds, so a build repeats itself, and an extra random
 * draw shifts everything drawn after it from the same instance.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The pieces the level recipes name: the start behind a wrecked bus, blocks of ruined street with their hordes and
/// survivors (more zombies and fewer people to save from block to block), and the evacuation point at the end.
/// </summary>
internal static class StreetTemplates
{
    public const string Start = "Street.Start";
    public const string Evac = "Street.Evac";

    public const float StartLength = 10f;
    public const float EvacLength = 16f;

    /// <summary>Where the gunman starts, from the start piece's origin.</summary>
    public static readonly Vector3 Spawn = new(0f, 0f, 4f);

    /// <summary>The evacuation zone's centre, from the end piece's origin.</summary>
    public static readonly Vector3 EvacZone = new(0f, 0f, 8f);

    /// <summary>
    /// Centred on EvacZone, this covers x from -3.5 to 3.5 and z from 5.5 to 10.5 of the end piece.
    /// </summary>
    public static readonly Vector3 EvacSize = new(7f, 3f, 5f);

    /// <summary>
    /// X and Z are the horde's centre within its block. Speed may be left out of a table row and is
    /// then 2.
    /// </summary>
    private sealed record Horde(float X, float Z, int Count, float Radius, float Speed = 2f);

    /// <summary>
    /// Survivors are ground positions: the vector's X is x across the street and its Y is z along
    /// it, not a height.
    /// </summary>
    private sealed record BlockKind(string Name, float Length, Horde[] Hordes, Vector2[] Survivors);

    /// <summary>
    /// Positions have to stay between the side walls (x within 5 of the centre) and within the
    /// block's length. Survivor positions also steer the scenery, since Wrecks keeps clear of them.
    /// A row's index seeds its scenery, so inserting or reordering rows changes the look of the
    /// blocks that move; append new ones to leave the others as they are.
    /// </summary>
    private static readonly BlockKind[] Blocks =
    [
        new("Block.Welcome", 22f, [new(1.5f, 12f, 2, 0.8f), new(-1.5f, 18f, 2, 0.8f)], [new(-3f, 5f), new(3f, 8f), new(-3.5f, 14f)]),
        new("Block.Stragglers", 22f, [new(1.5f, 8f, 3, 1.2f), new(-2f, 17f, 3, 1.2f)], [new(-3.5f, 5f), new(3.5f, 13f)]),
        new("Block.Pack", 22f, [new(0f, 8f, 5, 1.6f), new(2.5f, 17f, 4, 1.4f)], [new(-3.8f, 12f), new(3.8f, 3f)]),
        new("Block.Horde", 24f, [new(-1.5f, 8f, 6, 1.8f), new(2f, 17f, 7, 2f)], [new(3.8f, 4f)]),
        new("Block.Runners", 24f, [new(0f, 9f, 8, 2f, 2.6f), new(0f, 19f, 8, 2f, 2.6f)], []),
        new("Block.Swarm", 24f, [new(0f, 7f, 9, 2.2f), new(-2.5f, 15f, 6, 1.6f), new(2.5f, 20f, 6, 1.6f)], [new(-3.8f, 11f)]),
        new("Block.Onslaught", 26f, [new(-2f, 6f, 8, 2f), new(2f, 13f, 9, 2.2f), new(0f, 21f, 8, 2f)], []),
        new("Block.Shelter", 20f, [], Shelter()),
    ];

    /// <summary>Builds every piece; returns the end piece's evacuation point, for the scene to wire.</summary>
    public static EvacuationPoint BuildAll()
    {
        StartPiece();
        for (int i = 0; i < Blocks.Length; i++) Block(Blocks[i], i);
        return EvacPiece();
    }

    // Twenty people holed up behind the sandbags of a shelter.
    private static Vector2[] Shelter()
    {
        // Five columns and four rows: i % 5 gives x from -3.2 to 3.2 and the integer division i /
        // 5 gives z from 5 to 9.5. For example, i = 7 is column 2, row 1, at x = 0 and z = 6.5.
        var spots = new Vector2[20];
        for (int i = 0; i < spots.Length; i++) spots[i] = new Vector2(-3.2f + i % 5 * 1.6f, 5f + i / 5 * 1.5f);
        return spots;
    }

    /// <summary>
    /// Common base of the pieces. The caller gets the root's transform through t and hangs its
    /// contents there; the slice keeps a child at z = length that marks the far end. The ground is
    /// laid here to the same length, so the two agree.
    /// </summary>
    private static LevelSlice Piece(string name, float length, out Transform t)
    {
        var root = SceneObject.CreateTemplate(name);
        t = root.Transform;
        var slice = root.AddComponent<LevelSlice>();
        var edge = new SceneObject("Edge", t);
        edge.Transform.LocalPosition = new Vector3(0f, 0f, length);
        slice.edge = edge.Transform;
        Ground(t, length);
        return slice;
    }

    private static void StartPiece()
    {
        Piece(Start, StartLength, out var t);
        // The street goes on behind the bus, where the camera looks back over the gunman's shoulder.
        KitShapes.Box(t, "Ground behind", new Vector3(0f, -0.25f, -10f), new Vector3(60f, 0.5f, 20f), Street.RubbleDark).CastShadows = false;
        // Ground covers z from 0 upwards, so the stretch from -20 to 0 is laid by hand, at the
        // same heights as Ground uses so that the surfaces meet level.
        KitShapes.Box(t, "Asphalt behind", new Vector3(0f, 0.005f, -10f), new Vector3(Street.RoadHalfWidth * 2f, 0.01f, 20f), Street.Asphalt).CastShadows = false;
        // Sides builds from z = 0 to the length under its parent. Setting that parent at -16 with
        // a length of 16 makes the houses end where the start piece's own rows begin.
        var behind = KitShapes.Empty(t, "Behind", new Vector3(0f, 0f, -16f));
        Sides(behind.Transform, 16f, seed: 9);
        var spawn = new SceneObject("Spawn", t);
        spawn.Transform.LocalPosition = Spawn;
        spawn.AddComponent<PlayerSpawner>();
        // A wrecked bus across the street closes it behind the gunman.
        var bus = KitProps.Bus(t, new Vector3(0f, 0f, -4f), Street.BurntPaint, solid: true);
        bus.Transform.LocalRotation = MathX.Euler(0f, 90f, 8f);
        Sides(t, StartLength, seed: 1);
        KitProps.Barrier(t, new Vector3(-3.2f, 0f, 1.2f), 2f);
        KitProps.TrafficCone(t, new Vector3(2.6f, 0f, 1.6f));
        // An unseen collider from z = 0 to 0.6 over the full walking width, so the way back is
        // closed well before the bus at z = -4 and the gaps around it.
        Wall(t, new Vector3(0f, 0f, 0.3f), new Vector3(Street.WalkHalfWidth * 2f, 3f, 0.6f));
    }

    /// <summary>
    /// Places the spots as empty nodes with settings, then dresses the block. No zombies or
    /// survivors are made here, just their markers.
    /// </summary>
    private static void Block(BlockKind kind, int seed)
    {
        Piece(kind.Name, kind.Length, out var t);
        foreach (var h in kind.Hordes)
        {
            var spot = new SceneObject("Horde", t);
            spot.Transform.LocalPosition = new Vector3(h.X, 0f, h.Z);
            // The row sets count, radius and speed; fieldView isn't copied and keeps the
            // component's default of 10.
            var horde = spot.AddComponent<HordeSpot>();
            horde.count = h.Count;
            horde.radius = h.Radius;
            horde.speed = h.Speed;
        }
        foreach (var s in kind.Survivors)
        {
            var spot = new SceneObject("Survivor", t);
            spot.Transform.LocalPosition = new Vector3(s.X, 0f, s.Y);
            spot.AddComponent<SurvivorSpot>();
        }
        // Houses and wrecks draw from separate generators, so a change to the draws in Wrecks
        // leaves the houses alone, and the other way round.
        Sides(t, kind.Length, seed + 3);
        Wrecks(t, kind.Length, seed + 5, kind.Survivors);
    }

    private static EvacuationPoint EvacPiece()
    {
        Piece(Evac, EvacLength, out var t);
        var zone = new SceneObject("Evacuation point", t);
        zone.Transform.LocalPosition = EvacZone;
        var point = zone.AddComponent<EvacuationPoint>();
        // The trigger sits on the same node as EvacuationPoint, whose OnTriggerEnter answers to
        // it. Its centre is raised by half the height, so the box stands on the ground instead of
        // being half buried.
        KitShapes.AddBoxCollider(zone, EvacSize, new Vector3(0f, EvacSize.Y * 0.5f, 0f), trigger: true);
        // The helipad: a dark disc with a bright ring and an H made of bars.
        KitShapes.Cylinder(zone.Transform, "Pad", new Vector3(0f, 0.02f, 0f), 6.2f, 0.04f, Street.Helipad).CastShadows = false;
        // The ring is a bright disc showing around the smaller dark one laid over it. The tops lie
        // at 0.04, 0.045 and 0.05, with the H at 0.06, because faces at equal height would
        // flicker.
        KitShapes.Cylinder(zone.Transform, "Pad ring", new Vector3(0f, 0.025f, 0f), 5.6f, 0.04f, Street.SafeLight).CastShadows = false;
        KitShapes.Cylinder(zone.Transform, "Pad inner", new Vector3(0f, 0.03f, 0f), 5.1f, 0.04f, Street.Helipad).CastShadows = false;
        KitShapes.Box(zone.Transform, "H left", new Vector3(-0.9f, 0.05f, 0f), new Vector3(0.45f, 0.02f, 2.8f), Street.SafeLight).CastShadows = false;
        KitShapes.Box(zone.Transform, "H right", new Vector3(0.9f, 0.05f, 0f), new Vector3(0.45f, 0.02f, 2.8f), Street.SafeLight).CastShadows = false;
        KitShapes.Box(zone.Transform, "H bar", new Vector3(0f, 0.05f, 0f), new Vector3(1.4f, 0.02f, 0.45f), Street.SafeLight).CastShadows = false;
        var sign = new SceneObject("Evac sign", zone.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, 3.2f, 1.5f);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "EVAC";
        text.LineHeight = 1.1f;
        text.Bold = true;
        text.Color = Street.SafeLight;
        text.Outline = 0.1f;
        text.OutlineColor = Color.FromHex("#052E16");
        text.FaceCamera = true;
        // At z = 12.2 the helicopter's collider starts at about 11.35, beyond the trigger's end at
        // 10.5, so it doesn't block the zone.
        Helicopter(t, new Vector3(0.6f, 0f, EvacZone.Z + 4.2f));
        // The two flares mark opposite corners of the trigger; move them along if EvacZone or
        // EvacSize changes.
        Flare(t, new Vector3(-3.4f, 0f, 5.5f));
        Flare(t, new Vector3(3.4f, 0f, 10.5f));

        // The army holds the end of the street: sandbags either side of the way in, a truck and a wall of wrecks behind.
        Sandbags(t, new Vector3(-4.1f, 0f, 3f), 1.8f);
        // Each pile is 1.8 long around x = 4.1, so it runs from 3.2 to the side wall at 5.
        // Together they leave an entrance 6.4 wide.
        Sandbags(t, new Vector3(4.1f, 0f, 3f), 1.8f);
        KitProps.Truck(t, new Vector3(-3.4f, 0f, 13f), Street.Army, Street.ArmyDark, solid: true);
        KitProps.Barrier(t, new Vector3(1f, 0f, 15.2f), 3f, solid: true);
        KitProps.Barrier(t, new Vector3(3.8f, 0f, 15.2f), 2f, solid: true);
        Wall(t, new Vector3(0f, 0f, EvacLength - 0.3f), new Vector3(Street.WalkHalfWidth * 2f, 3f, 0.6f));
        Sides(t, EvacLength, seed: 2);
        return point;
    }

    private static void Ground(Transform t, float length)
    {
        // The box is 0.5 thick and centred at -0.25, which puts its top at y = 0, the height that
        // spawn, spots and props are placed on. It gets the piece's walking collider; asphalt,
        // pavement and kerb are thin layers laid on top for looks.
        var ground = KitShapes.Box(t, "Ground", new Vector3(0f, -0.25f, length * 0.5f), new Vector3(60f, 0.5f, length), Street.RubbleDark);
        ground.SceneObject.AddComponent<BoxCollider>();
        ground.CastShadows = false;
        KitShapes.Box(t, "Asphalt", new Vector3(0f, 0.005f, length * 0.5f), new Vector3(Street.RoadHalfWidth * 2f, 0.01f, length), Street.Asphalt).CastShadows = false;
        for (int side = -1; side <= 1; side += 2)
        {
            // The centre is at 3.5 + 0.75 = 4.25, so a pavement 1.5 wide spans 3.5 to 5 and meets
            // the inner face of the side wall.
            float x = side * (Street.RoadHalfWidth + 0.75f);
            KitShapes.Box(t, "Pavement", new Vector3(x, 0.01f, length * 0.5f), new Vector3(1.5f, 0.02f, length), Street.Pavement).CastShadows = false;
            KitShapes.Box(t, "Kerb", new Vector3(side * Street.RoadHalfWidth, 0.02f, length * 0.5f), new Vector3(0.15f, 0.04f, length), Street.Kerb).CastShadows = false;
            // Rubble walls keep everyone on the street.
            Wall(t, new Vector3(side * (Street.WalkHalfWidth + 0.4f), 0f, length * 0.5f), new Vector3(0.8f, 4f, length));
        }
        // The marks are 1.8 long with gaps of 2.2, and the pattern starts afresh at 1.5 in each
        // piece.
        for (float z = 1.5f; z < length; z += 4f)
            KitShapes.Box(t, "Lane mark", new Vector3(0f, 0.012f, z), new Vector3(0.15f, 0.01f, 1.8f), Street.LaneMark).CastShadows = false;
    }

    /// <summary>
    /// Adds a collider and nothing to see. The given point is the middle of the footprint at ground
    /// level, and the box rises from there by size.Y.
    /// </summary>
    private static void Wall(Transform t, Vector3 at, Vector3 size)
    {
        var wall = KitShapes.Empty(t, "Wall", at);
        KitShapes.AddBoxCollider(wall, size, new Vector3(0f, size.Y * 0.5f, 0f));
    }

    // Ruined blocks of flats either side, with rubble heaps at their feet.
    private static void Sides(Transform t, float length, int seed)
    {
        // One generator serves both sides and is handed on to Ruin, so the left row's draws decide
        // what the right row looks like.
        var rng = new Random(seed);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = 0f;
            while (z < length - 0.5f)
            {
                // A house takes 4.5 to 7.5 of the street, cut to what is left. With a length of 10
                // and a first width of 6, the second is cut to 4.
                float width = MathF.Min(4.5f + (float)rng.NextDouble() * 3f, length - z);
                // A remainder narrower than 2 stays empty rather than getting a sliver of a house.
                if (width < 2f) break;
                int storeys = 1 + rng.Next(4);
                var wall = Street.Walls[rng.Next(Street.Walls.Length)];
                float depth = 6f;
                // The depth runs away from the street after the turn below, so the centre at 5 +
                // 0.8 + 3 = 8.8 puts the front at 5.8, flush with the outer face of the side wall.
                // The 0.3 taken off the width leaves a gap between neighbours.
                var building = KitProps.Building(t, new Vector3(side * (Street.WalkHalfWidth + 0.8f + depth * 0.5f), 0f, z + width * 0.5f), width - 0.3f, depth, storeys, wall);
                // The front door faces the street.
                building.Transform.LocalRotation = MathX.Euler(0f, side < 0 ? 90f : -90f, 0f);
                Ruin(building.Transform, width - 0.3f, depth, storeys, rng);
                if (rng.Next(3) == 0)
                    KitProps.Rock(t, new Vector3(side * (Street.WalkHalfWidth + 0.3f), 0f, z + width * 0.5f), 1f + (float)rng.NextDouble() * 0.6f);
                z += width;
            }
        }
    }

    // A ruin: soot over the windows, a broken top with rubble on it.
    private static void Ruin(Transform building, float width, float depth, int storeys, Random rng)
    {
        float height = storeys * KitProps.StoreyHeight;
        // The box is 0.08 wider than the house, so it shows 0.04 beyond each end wall, from 0.475
        // to 0.725 of the height.
        KitShapes.Box(building, "Soot", new Vector3(0f, height * 0.6f, 0f), new Vector3(width + 0.08f, height * 0.25f, depth * 0.5f), Street.Soot).CastShadows = false;
        for (int i = 0; i < 3; i++)
        {
            float x = ((float)rng.NextDouble() - 0.5f) * width * 0.7f;
            float z = ((float)rng.NextDouble() - 0.5f) * depth * 0.7f;
            // The chunk is 0.6 s high and its centre is lifted by 0.3 s, so before the tilt its
            // underside lies 0.3 above the wall height whatever its size.
            float s = 0.8f + (float)rng.NextDouble() * 1.2f;
            KitShapes.Box(building, "Broken top", new Vector3(x, height + 0.3f + s * 0.3f, z), new Vector3(s, s * 0.6f, s), i % 2 == 0 ? Street.Rubble : Street.RubbleDark)
                .Transform.LocalRotation = MathX.Euler(0f, (float)rng.NextDouble() * 90f, 10f);
        }
    }

    // Burnt-out cars, barriers and crates near the kerbs: cover that the crowd has to go round.
    private static void Wrecks(Transform t, float length, int seed, Vector2[] survivors)
    {
        var rng = new Random(seed);
        // Steps of 7 to 11 leave room to pass between wrecks, and none is placed in the last 3
        // units. The step is drawn after a skipped place too.
        for (float z = 4f; z < length - 3f; z += 7f + (float)rng.NextDouble() * 4f)
        {
            int side = rng.Next(2) == 0 ? -1 : 1;
            // Nobody waits for rescue jammed against a wreck.
            if (Near(survivors, side * 4f, z)) side = -side;
            // Both sides are too close to a survivor, so this place stays empty, without a crack
            // either. In Block.Welcome at z = 4 the left is near (-3, 5), but the right is kept:
            // its squared distance to (3, 8) is 1 + 16 = 17, not below 16.
            if (Near(survivors, side * 4f, z)) continue;
            // Two of the four outcomes are cars, so they come up about half the time, barriers and
            // crate pairs a quarter each.
            switch (rng.Next(4))
            {
                case 0:
                case 1:
                    var car = KitProps.Car(t, new Vector3(side * 3.9f, 0f, z), rng.Next(2) == 0 ? Street.BurntPaint : Street.Rust, solid: true);
                    car.Transform.LocalRotation = MathX.Euler(0f, side * (10f + (float)rng.NextDouble() * 25f), 0f);
                    // Half the cars burn. The fire is a child of the car, so its offset turns with
                    // the car's yaw.
                    if (rng.Next(2) == 0) Fire(car.Transform, new Vector3(0f, 1.3f, 0.9f));
                    break;
                case 2:
                    KitProps.Barrier(t, new Vector3(side * 3.8f, 0f, z), 2f, solid: true).Transform.LocalRotation = MathX.Euler(0f, side * 70f, 0f);
                    break;
                default:
                    KitProps.Crate(t, new Vector3(side * 4.2f, 0f, z), 0.9f, solid: true);
                    KitProps.Crate(t, new Vector3(side * 4.3f, 0f, z + 1f), 0.7f, solid: true);
                    break;
            }
            // Cracks and patches across the asphalt.
            KitShapes.Box(t, "Crack", new Vector3(((float)rng.NextDouble() - 0.5f) * 4f, 0.013f, z + 2f), new Vector3(1.6f, 0.01f, 0.08f), Street.Crack)
                .Transform.LocalRotation = MathX.Euler(0f, (float)rng.NextDouble() * 180f, 0f);
        }
    }

    /// <summary>
    /// Compares squared distances on the ground plane, with a spot's Y taken as z. Exactly 4 away
    /// doesn't count as near, and an empty array gives false.
    /// </summary>
    private static bool Near(Vector2[] spots, float x, float z)
    {
        for (int i = 0; i < spots.Length; i++)
            if (Vector2.DistanceSquared(spots[i], new Vector2(x, z)) < 4f * 4f) return true;
        return false;
    }

    private static void Sandbags(Transform t, Vector3 at, float length)
    {
        // Bags 0 and 1 lie side by side at z -0.25 and 0.25; bag 2 is raised by 0.3 above bag 0
        // and is a fifth shorter.
        for (int i = 0; i < 3; i++)
            KitShapes.Box(t, "Sandbag", at + new Vector3(0f, 0.18f + (i == 2 ? 0.3f : 0f), (i % 2 - 0.5f) * 0.5f), new Vector3(length * (i == 2 ? 0.8f : 1f), 0.32f, 0.45f), Street.Sandbag);
        // A single box stands in for the three bags, which keeps the outline simple for characters
        // sliding along it.
        var bags = KitShapes.Empty(t, "Sandbags", at);
        KitShapes.AddBoxCollider(bags, new Vector3(length, 0.8f, 1f), new Vector3(0f, 0.4f, 0f));
    }

    // The rescue helicopter, waiting at the far side of the pad with its rotors turning.
    private static void Helicopter(Transform t, Vector3 at)
    {
        var heli = KitShapes.Empty(t, "Helicopter", at);
        var h = heli.Transform;
        // The model is built with its nose along z; the turn lays it across the street.
        h.LocalRotation = MathX.Euler(0f, 90f, 0f);
        KitShapes.Box(h, "Skid L", new Vector3(-0.7f, 0.08f, 0f), new Vector3(0.1f, 0.1f, 3f), Street.Gun);
        KitShapes.Box(h, "Skid R", new Vector3(0.7f, 0.08f, 0f), new Vector3(0.1f, 0.1f, 3f), Street.Gun);
        KitShapes.Box(h, "Struts", new Vector3(0f, 0.3f, 0f), new Vector3(1.5f, 0.35f, 0.2f), Street.Gun);
        KitShapes.Box(h, "Cabin", new Vector3(0f, 1.05f, 0f), new Vector3(1.6f, 1.3f, 2.6f), Street.Army);
        KitShapes.Box(h, "Nose", new Vector3(0f, 0.95f, 1.5f), new Vector3(1.4f, 1f, 0.8f), Street.Army);
        KitShapes.Box(h, "Windscreen", new Vector3(0f, 1.2f, 1.75f), new Vector3(1.3f, 0.6f, 0.5f), PropColors.Glass);
        KitShapes.Box(h, "Door", new Vector3(0.81f, 1f, 0.1f), new Vector3(0.02f, 0.9f, 1f), Street.ArmyDark);
        KitShapes.Box(h, "Tail", new Vector3(0f, 1.35f, -2.6f), new Vector3(0.35f, 0.35f, 3f), Street.Army);
        KitShapes.Box(h, "Fin", new Vector3(0f, 1.8f, -4f), new Vector3(0.1f, 0.9f, 0.5f), Street.ArmyDark);
        KitShapes.Box(h, "Cross", new Vector3(0.82f, 1.1f, -0.7f), new Vector3(0.02f, 0.5f, 0.15f), Color.White);
        KitShapes.Box(h, "Cross bar", new Vector3(0.82f, 1.1f, -0.7f), new Vector3(0.02f, 0.15f, 0.5f), Color.White);
        KitShapes.Cylinder(h, "Mast", new Vector3(0f, 1.85f, 0f), 0.2f, 0.3f, Street.Gun);
        var rotor = KitShapes.Empty(h, "Rotor", new Vector3(0f, 2.05f, 0f));
        KitShapes.Box(rotor.Transform, "Blade A", Vector3.Zero, new Vector3(0.22f, 0.04f, 7f), Street.Gun).CastShadows = false;
        KitShapes.Box(rotor.Transform, "Blade B", Vector3.Zero, new Vector3(7f, 0.04f, 0.22f), Street.Gun).CastShadows = false;
        rotor.AddComponent<Rotor>();
        var tail = KitShapes.Empty(h, "Tail rotor", new Vector3(0.22f, 1.8f, -4f));
        // The tilt needs a node of its own. Rotor overwrites its transform's local rotation on
        // each update, so a tilt set on the spinner itself would be lost; on the parent it turns
        // the spin axis sideways.
        tail.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        var spinner = KitShapes.Empty(tail.Transform, "Spinner", Vector3.Zero);
        KitShapes.Box(spinner.Transform, "Tail blade", Vector3.Zero, new Vector3(0.1f, 0.03f, 1.1f), Street.Gun).CastShadows = false;
        spinner.AddComponent<Rotor>().degreesPerSecond = 1400f;
        // Covers cabin and nose, local z from -1.5 to 1.9; the tail and the blades have no
        // collider here.
        KitShapes.AddBoxCollider(heli, new Vector3(1.7f, 1.8f, 3.4f), new Vector3(0f, 0.9f, 0.2f));
    }

    // Flames licking out of a wreck's bonnet.
    private static void Fire(Transform t, Vector3 at)
    {
        var fire = KitShapes.Empty(t, "Fire", at);
        var flames = fire.AddComponent<ParticleSystem>();
        flames.Looping = true;
        flames.EmissionRate = 14f;
        flames.StartLifetimeMin = 0.4f;
        flames.StartLifetimeMax = 0.7f;
        flames.StartSpeedMin = 1f;
        flames.StartSpeedMax = 1.8f;
        flames.StartSizeMin = 0.25f;
        flames.StartSizeMax = 0.45f;
        flames.EndSizeMultiplier = 0.2f;
        flames.StartColor = Street.Fire;
        flames.ColorOverLifetime = new Gradient(Street.FireCore, Street.Fire.WithAlpha(0.2f));
        flames.Shape = ParticleShape.Sphere;
        flames.ShapeRadius = 0.35f;
        // At 14 particles a second living at most 0.7 seconds, about 10 are alive at once, so the
        // cap isn't reached. Raise it along with the rate or lifetime.
        flames.MaxParticles = 16;
        flames.CastShadows = false;
    }

    private static void Flare(Transform t, Vector3 at)
    {
        var flare = KitShapes.Empty(t, "Flare", at);
        KitShapes.Cylinder(flare.Transform, "Stick", new Vector3(0f, 0.15f, 0f), 0.12f, 0.3f, Street.Flare);
        var smoke = flare.AddComponent<ParticleSystem>();
        smoke.Looping = true;
        smoke.EmissionRate = 8f;
        smoke.StartLifetimeMin = 1.2f;
        smoke.StartLifetimeMax = 1.8f;
        smoke.StartSpeedMin = 0.8f;
        smoke.StartSpeedMax = 1.4f;
        smoke.StartSizeMin = 0.3f;
        smoke.StartSizeMax = 0.5f;
        smoke.EndSizeMultiplier = 3f;
        smoke.StartColor = Street.Flare.WithAlpha(0.7f);
        smoke.Shape = ParticleShape.Cone;
        smoke.ConeAngle = 12f;
        smoke.ShapeRadius = 0.1f;
        // About 8 x 1.8 = 14 puffs are alive at once, which stays under this cap.
        smoke.MaxParticles = 24;
        smoke.CastShadows = false;
    }
}
