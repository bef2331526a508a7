/*
 * Builds the fishing stage in code. BuildAll puts the scenery straight into the scene, then
 * creates one template for the boat's start, one for each row of Catches and one for the end, each
 * with a LevelSlice on its root. Catches is plain data, and CatchOf turns a row into goal, time
 * limit, shoals, reefs and whales. The bounds and position constants are shared by scenery, walls
 * and colliders, so a change to one moves them together. Scatter comes from index arithmetic
 * instead of random numbers, so the bay looks the same on every run.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The bay every level is played in (open water with drifting wave crests, sandy islands with palms, the blue mother
/// ship with its yellow unloading ring), and the pieces the level recipes name: the boat's start, and the catches (the
/// level's goal and clock, its shoals, and the reefs and whale that tear a careless net) that grow from level to level.
/// </summary>
internal static class SeaTemplates
{
    public const string Bay = "Sea.Bay";
    public const string End = "Sea.End";

    /// <summary>The half width of the water the boat may roam.</summary>
    public const float HalfWidth = 12f;

    /// <summary>
    /// South and North are the Z limits of the water, 36 units apart with their middle at 4. Sea,
    /// sea bed, weed and crests are centred on that 4 as a literal, so they do not follow when
    /// these limits change.
    /// </summary>
    public const float South = -14f;
    public const float North = 22f;

    public static readonly Vector3 Spawn = new(-1f, 0f, -9f);

    /// <summary>Centre of the unloading ring beside the mother ship.</summary>
    public static readonly Vector3 UnloadAt = new(5f, 0f, -7.5f);

    /// <summary>
    /// Size of the trigger box. X is also the width of the visible zone, and half of it, 2.5, is
    /// the radius of the buoy ring.
    /// </summary>
    public static readonly Vector3 UnloadSize = new(5f, 3f, 5f);

    /// <summary>
    /// The ship's collider is 3.4 wide, so it spans X 7.9 to 11.3: just clear of the unloading box,
    /// which ends at 7.5, and inside the east wall at 12.
    /// </summary>
    public static readonly Vector3 ShipAt = new(9.6f, 0f, -7.5f);

    /// <summary>
    /// Species is a key into the dictionary given to BuildAll. FleeBoost multiplies both swimming
    /// speed and turn rate while a fish flees.
    /// </summary>
    public sealed record ShoalKind(string Species, Vector3 Home, int Count, float Radius, float Speed, float FleeBoost = 1.5f);

    /// <summary>
    /// Size scales the stones, the solid box and the tearing trigger together, so what is seen and
    /// what is hit stay in proportion.
    /// </summary>
    public sealed record ReefKind(Vector3 At, float Size);

    /// <summary>
    /// From and To must lie apart: Whale.Update returns early when they are less than 0.001 from
    /// each other, and the whale would stay put.
    /// </summary>
    public sealed record WhaleKind(Vector3 From, Vector3 To, float Speed);

    /// <summary>
    /// One level's catch. Name becomes the template's name, Total goes to GoalBar and Time to
    /// CatchPlan.
    /// </summary>
    public sealed record CatchKind(string Name, int Total, float Time, ShoalKind[] Shoals, ReefKind[] Reefs, WhaleKind[] Whales);

    /// <summary>
    /// Every row stocks more fish than its Total: 24 for 10, 36 for 14, 52 for 20 and 200 for 40.
    /// Check that margin when changing a count or a goal.
    /// </summary>
    public static readonly CatchKind[] Catches =
    [
        new("Catch.Calm", 10, 90f,
            [new("Fish.Sardine", new(-4f, 0f, 8f), 12, 2.5f, 0.8f), new("Fish.Mackerel", new(4f, 0f, 15f), 12, 2.5f, 0.8f)],
            [], []),
        new("Catch.Brisk", 14, 100f,
            [
                new("Fish.Sardine", new(-5f, 0f, 5f), 14, 3f, 1.3f, 1.7f), new("Fish.Mackerel", new(5f, 0f, 6f), 12, 3f, 1.4f, 1.7f),
                new("Fish.Snapper", new(0f, 0f, 15f), 10, 3f, 1.2f, 1.7f),
            ],
            [new(new(0f, 0f, -2f), 1.8f), new(new(-9.5f, 0f, 16f), 2.2f), new(new(10f, 0f, 15f), 2f)], []),
        new("Catch.Storm", 20, 110f,
            [
                new("Fish.Sardine", new(-6f, 0f, 3f), 15, 3f, 1.8f, 1.9f), new("Fish.Mackerel", new(6f, 0f, 6f), 15, 3f, 1.9f, 1.9f),
                new("Fish.Snapper", new(-4f, 0f, 15f), 12, 3f, 1.7f, 1.9f), new("Fish.Tuna", new(5f, 0f, 17f), 10, 3f, 2f, 1.9f),
            ],
            [new(new(0f, 0f, -2f), 2f), new(new(-9.5f, 0f, 16f), 2.2f), new(new(10f, 0f, 15f), 2f)],
            [new(new(0f, 0f, 10.5f), new(9f, 0f, 10.5f), 1.4f)]),
        new("Catch.Haul", 40, 180f,
            [
                new("Fish.Sardine", new(-6f, 0f, 1f), 25, 3f, 1.8f, 1.9f), new("Fish.Mackerel", new(6f, 0f, 2f), 25, 3f, 1.9f, 1.9f),
                new("Fish.Snapper", new(-6f, 0f, 8f), 25, 3f, 1.7f, 1.9f), new("Fish.Tuna", new(6f, 0f, 9f), 25, 3f, 2f, 1.9f),
                new("Fish.Sardine", new(-6f, 0f, 15f), 25, 3f, 1.8f, 1.9f), new("Fish.Mackerel", new(6f, 0f, 16f), 25, 3f, 1.9f, 1.9f),
                new("Fish.Snapper", new(-2f, 0f, 20f), 25, 2.5f, 1.7f, 1.9f), new("Fish.Tuna", new(2f, 0f, 12f), 25, 3f, 2f, 1.9f),
            ],
            [new(new(0f, 0f, 5f), 1.8f), new(new(-9.5f, 0f, 19f), 2f), new(new(9.5f, 0f, 19f), 2f)],
            [new(new(-9f, 0f, 12f), new(9f, 0f, 12f), 1.4f)]),
    ];

    /// <summary>
    /// Expects species to hold every Species key used in Catches, since a missing one throws in
    /// CatchOf. Call it once per scene, because each call adds another full set of scenery.
    /// </summary>
    public static void BuildAll(Dictionary<string, SceneObject> species)
    {
        Scenery();
        BayOf();
        foreach (var c in Catches) CatchOf(c, species);
        SceneObject.CreateTemplate(End).AddComponent<LevelSlice>();
    }

    // The level's own slice is only where the boat starts: the bay around it is the same on every level, so it is
    // built once with the scene instead of copied from a template at every level start.
    private static void BayOf()
    {
        // Holds no scenery, only the slice and a spawner child placed at Spawn.
        var root = SceneObject.CreateTemplate(Bay);
        root.AddComponent<LevelSlice>();
        KitShapes.Empty(root.Transform, "Spawn", Spawn).AddComponent<PlayerSpawner>();
    }

    private static void Scenery()
    {
        var t = new SceneObject("Bay").Transform;
        // The bed's top face lies at -2.5, and the weed spheres centred at -2.45 are half sunk
        // into it.
        KitShapes.Box(t, "Sea bed", new Vector3(0f, -2.6f, 4f), new Vector3(90f, 0.2f, 110f), SeaColors.SeaBed).CastShadows = false;
        // Centred 0.04 below zero and 0.08 thick, so the water's surface is exactly Y 0, the
        // height the other pieces are placed against.
        KitShapes.Box(t, "Sea", new Vector3(0f, -0.04f, 4f), new Vector3(90f, 0.08f, 110f), SeaColors.Sea).CastShadows = false;
        for (int i = 0; i < 14; i++)
        {
            // Multiplying by one number and taking the remainder by a prime scatters the weed
            // without visible rows. For i = 1, 37 % 23 is 14, giving X 4.8, and 53 % 31 is 22,
            // giving 12.6 before the shift of 4. X stays within 17.6 either way.
            float x = (i * 37 % 23 - 11f) * 1.6f, z = (i * 53 % 31 - 15f) * 1.8f;
            KitShapes.Sphere(t, "Weed", new Vector3(x, -2.45f, z + 4f), new Vector3(1.2f, 0.4f, 0.9f), Color.FromHex("#0E3B4A")).CastShadows = false;
        }
        Crests(t);
        Walls(t);
        Islands(t);
        MotherShip(t);
        UnloadRing(t);
    }

    /// <summary>
    /// Lays out the crests and hands them to Waves, which records their positions and sizes in
    /// Start and moves them from there. A crest added to the array after that has no recorded rest
    /// pose.
    /// </summary>
    private static void Crests(Transform t)
    {
        var o = new SceneObject("Waves", t);
        var crests = new List<Transform>();
        for (int i = 0; i < 60; i++)
        {
            // The X pattern repeats after 29 crests and the Z pattern after 43, so no two of the
            // 60 share a spot. For i = 1 this gives X -2.3 and Z 3.6 before the shift.
            float x = (i * 41 % 29 - 14f) * 1.15f;
            float z = (i * 67 % 43 - 21f) * 1.2f;
            // Lengths cycle through 1.2, 1.7 and 2.2. At 0.02 thick and centred on 0.01, a crest
            // rests on the water's surface.
            var c = KitShapes.Box(o.Transform, "Crest", new Vector3(x, 0.01f, z + 4f), new Vector3(1.2f + i % 3 * 0.5f, 0.02f, 0.09f), SeaColors.Crest);
            c.CastShadows = false;
            crests.Add(c.Transform);
        }
        var waves = o.AddComponent<Waves>();
        waves.crests = crests.ToArray();
        // Waves wraps local Z into -26 to 26. Crests are laid out from -21.2 to 29.2, so one at
        // 29.2 reappears near -22.8 on the first update.
        waves.span = 52f;
    }

    // Invisible walls just inside the islands keep the boat on the water.
    private static void Walls(Transform t)
    {
        // Gives a length of 36 and a middle of 4 with the present limits.
        float len = North - South, mid = (North + South) * 0.5f;
        // Walls are 1 thick and pushed out by half of that, so their inner faces lie exactly on
        // the limits. The extra 2 in length closes the corners.
        Wall(t, new Vector3(-HalfWidth - 0.5f, 0f, mid), new Vector3(1f, 3f, len + 2f));
        Wall(t, new Vector3(HalfWidth + 0.5f, 0f, mid), new Vector3(1f, 3f, len + 2f));
        Wall(t, new Vector3(0f, 0f, South - 0.5f), new Vector3(HalfWidth * 2f + 2f, 3f, 1f));
        Wall(t, new Vector3(0f, 0f, North + 0.5f), new Vector3(HalfWidth * 2f + 2f, 3f, 1f));
    }

    private static void Wall(Transform t, Vector3 at, Vector3 size)
    {
        var o = KitShapes.Empty(t, "Wall", at);
        KitShapes.AddBoxCollider(o, size, Vector3.Zero);
    }

    private static void Islands(Transform t)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 5; i++)
            {
                // Five islands a side, from Z -12 to 22 in steps of 8.5. Every second one sits 1.2
                // further out, which breaks up the straight line.
                float z = South + 2f + i * 8.5f;
                float x = side * (HalfWidth + 4.5f + i % 2 * 1.2f);
                // The last argument is a seed for palms and rocks: 0 to 4 in the west, 5 to 9 in
                // the east and 20 to 23 in the north, so no two islands share one.
                Island(t, new Vector3(x, 0f, z), 6f + i % 3, i + (side > 0 ? 5 : 0));
            }
        }
        for (int i = 0; i < 4; i++) Island(t, new Vector3(-12f + i * 8f, 0f, North + 5f + i % 2 * 1.5f), 6.5f, 20 + i);
        var lighthouse = new SceneObject("Lighthouse", t);
        lighthouse.Transform.LocalPosition = new Vector3(-HalfWidth - 4f, 0.3f, North + 2f);
        var lt = lighthouse.Transform;
        KitShapes.Cylinder(lt, "Tower", new Vector3(0f, 2f, 0f), 1.3f, 4f, Color.White);
        // Slightly wider than the tower, 1.32 against 1.3, so the two surfaces do not coincide and
        // flicker.
        KitShapes.Cylinder(lt, "Band", new Vector3(0f, 2.4f, 0f), 1.32f, 0.7f, SeaColors.Danger);
        KitShapes.Cylinder(lt, "Lamp", new Vector3(0f, 4.3f, 0f), 0.9f, 0.6f, SeaColors.Float);
        KitShapes.Cone(lt, "Cap", new Vector3(0f, 4.9f, 0f), 1.2f, 0.7f, SeaColors.Danger);
    }

    private static void Island(Transform t, Vector3 at, float size, int seed)
    {
        var o = new SceneObject("Island", t);
        o.Transform.LocalPosition = at;
        var it = o.Transform;
        KitShapes.Cylinder(it, "Beach", new Vector3(0f, 0.05f, 0f), size, 0.5f, SeaColors.Sand).CastShadows = false;
        KitShapes.Cylinder(it, "Grass", new Vector3(0f, 0.3f, 0f), size * 0.7f, 0.3f, SeaColors.Grass);
        KitShapes.Cylinder(it, "Foam", new Vector3(0f, -0.02f, 0f), size + 0.5f, 0.06f, SeaColors.Foam).CastShadows = false;
        for (int i = 0; i < 3; i++)
        {
            // Three palms 120 degrees apart, the whole set turned by the seed. Seed 1 gives 77,
            // 197 and 317 degrees.
            float a = (seed * 77 + i * 120) * MathF.PI / 180f;
            var p = new Vector3(MathF.Cos(a), 0.45f, MathF.Sin(a)) * (size * 0.22f);
            // The multiplication above scaled Y as well. This puts it back to 0.45, the top of the
            // grass, so the trunks stand on the ground whatever the island's size.
            p.Y = 0.45f;
            // Three consecutive values modulo 3 cover 0, 1 and 2, so each island gets one palm of
            // 2.4, one of 2.8 and one of 3.2.
            Palm(it, p, 2.4f + (seed + i) % 3 * 0.4f);
        }
        if (seed % 3 == 0) KitProps.Rock(it, new Vector3(size * 0.3f, 0.3f, -size * 0.2f), 1.1f);
    }

    private static void Palm(Transform t, Vector3 at, float height)
    {
        var o = new SceneObject("Palm", t);
        o.Transform.LocalPosition = at;
        var pt = o.Transform;
        var trunk = KitShapes.Cylinder(pt, "Trunk", new Vector3(0.15f, height * 0.5f, 0f), 0.22f, height, Color.FromHex("#A16207"));
        // The lean carries the trunk's top towards +X, close to the 0.3 where the fronds meet.
        trunk.Transform.LocalRotation = MathX.Euler(0f, 0f, -8f);
        for (int i = 0; i < 5; i++)
        {
            var leaf = KitShapes.Box(pt, "Frond", new Vector3(0.3f, height, 0f), new Vector3(1.5f, 0.06f, 0.4f), Color.FromHex("#15803D"));
            leaf.Transform.LocalRotation = MathX.Euler(0f, i * 72f, -20f);
            // Replaces the position passed to Box. The offset is turned by the yaw alone, so each
            // frond's centre moves 0.6 outwards in its own direction. With a half length of 0.75,
            // the inner ends still overlap at the crown.
            leaf.Transform.LocalPosition = new Vector3(0.3f, height, 0f) + Vector3.Transform(new Vector3(0.6f, -0.15f, 0f), MathX.Euler(0f, i * 72f, 0f));
        }
    }

    private static void MotherShip(Transform t)
    {
        var o = new SceneObject("Mother ship", t);
        o.Transform.LocalPosition = ShipAt;
        var st = o.Transform;
        // The collider sits on the root and not on the bobbing model, so the solid ship stays
        // still while only its looks sway.
        KitShapes.AddBoxCollider(o, new Vector3(3.4f, 3f, 11f), new Vector3(0f, 0.5f, 0f));
        var model = new SceneObject("Model", st);
        var bob = model.AddComponent<Bobbing>();
        bob.height = 0.03f;
        bob.pitch = 0.6f;
        bob.roll = 0.8f;
        var m = model.Transform;
        KitShapes.Box(m, "Hull", new Vector3(0f, 0.3f, 0f), new Vector3(3.4f, 1.4f, 10f), SeaColors.Ship);
        var bow = KitShapes.Box(m, "Bow", new Vector3(0f, 0.3f, 5f), new Vector3(2.4f, 1.4f, 2.4f), SeaColors.Ship);
        bow.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        // A little larger than the hull on each side, so the stripe shows instead of sharing the
        // hull's faces.
        KitShapes.Box(m, "Stripe", new Vector3(0f, 0.75f, 0f), new Vector3(3.45f, 0.18f, 10.05f), Color.White).CastShadows = false;
        KitShapes.Box(m, "Deck", new Vector3(0f, 1.02f, -0.2f), new Vector3(3.1f, 0.06f, 9.4f), SeaColors.ShipDeck);
        KitShapes.Box(m, "Bridge", new Vector3(0f, 2f, -3.4f), new Vector3(2.6f, 2f, 2.2f), Color.White);
        KitShapes.Box(m, "Bridge windows", new Vector3(0f, 2.5f, -2.28f), new Vector3(2.2f, 0.4f, 0.05f), SeaColors.Glass).CastShadows = false;
        KitShapes.Cylinder(m, "Funnel", new Vector3(0f, 3.5f, -3.8f), 0.8f, 1.2f, SeaColors.Danger);
        // The open hold the fish are thrown into.
        KitShapes.Box(m, "Hold rim", new Vector3(0f, 1.12f, 1.2f), new Vector3(2.4f, 0.2f, 3f), SeaColors.ShipDark);
        // Tops are stacked by small steps: rim at 1.22, dark hold at 1.25, pile at 1.275. Any
        // change in height must keep that order or one layer hides the next.
        KitShapes.Box(m, "Hold", new Vector3(0f, 1.14f, 1.2f), new Vector3(2.1f, 0.22f, 2.7f), Color.FromHex("#0F172A"));
        var pile = KitShapes.Box(m, "Catch pile", new Vector3(0f, 1.2f, 1.2f), new Vector3(1.9f, 0.15f, 2.4f), Color.FromHex("#93C5FD"));
        KitShapes.Box(m, "Crane post", new Vector3(-1.2f, 2.2f, 3.4f), new Vector3(0.25f, 2.4f, 0.25f), SeaColors.Crane);
        var boom = KitShapes.Box(m, "Crane boom", new Vector3(-2.2f, 3.3f, 3.4f), new Vector3(2.6f, 0.18f, 0.18f), SeaColors.Crane);
        boom.Transform.LocalRotation = MathX.Euler(0f, 0f, -15f);
        for (int i = 0; i < 2; i++)
        {
            var crew = HumanoidFigure.Build(m, SeaColors.Crew, name: "Crew " + (i + 1), rigs: false);
            crew.Transform.LocalPosition = new Vector3(-1f + i * 0.3f, 1.05f, -0.6f + i * 3.6f);
            crew.Transform.LocalScale = new Vector3(0.55f);
            crew.Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
        }
        // Fish fly to this object, because Landing aims at the transform of FishHold. It hangs
        // under the model and so sways with the ship.
        var hold = KitShapes.Empty(m, "Hold mouth", new Vector3(0f, 1.5f, 1.2f));
        var splash = hold.AddComponent<ParticleSystem>();
        // Neither starts by itself nor emits over time, so no droplets appear until something
        // triggers the system. FishHold gets the reference for that below.
        splash.PlayOnAwake = false;
        splash.Looping = false;
        splash.EmissionRate = 0f;
        splash.StartLifetimeMin = 0.3f;
        splash.StartLifetimeMax = 0.6f;
        splash.StartSpeedMin = 1.5f;
        splash.StartSpeedMax = 3f;
        splash.StartSizeMin = 0.08f;
        splash.StartSizeMax = 0.16f;
        splash.StartColor = SeaColors.Foam;
        splash.GravityModifier = 1f;
        splash.Shape = ParticleShape.Sphere;
        splash.ShapeRadius = 0.3f;
        splash.MaxParticles = 60;
        splash.CastShadows = false;
        var fishHold = hold.AddComponent<FishHold>();
        fishHold.splash = splash;
        fishHold.pile = pile.Transform;
    }

    private static void UnloadRing(Transform t)
    {
        var o = new SceneObject("Unloading", t) { Layer = FishingLayers.Unload };
        o.Transform.LocalPosition = UnloadAt;
        var ut = o.Transform;
        // A trigger, so the boat can sail into it. The box is square while the buoys form a
        // circle, so its corners reach past the ring.
        KitShapes.AddBoxCollider(o, UnloadSize, Vector3.Zero, trigger: true);
        o.AddComponent<CollectFishArea>();
        KitShapes.Cylinder(ut, "Zone", new Vector3(0f, 0.02f, 0f), UnloadSize.X, 0.02f, SeaColors.Zone).CastShadows = false;
        for (int i = 0; i < 12; i++)
        {
            // Twelve buoys, 30 degrees apart, in alternating colours.
            float a = i * MathF.PI / 6f;
            var at = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (UnloadSize.X * 0.5f);
            KitShapes.Sphere(ut, "Ring buoy", at + new Vector3(0f, 0.08f, 0f), new Vector3(0.28f, 0.2f, 0.28f), i % 2 == 0 ? SeaColors.ZoneRing : Color.White).CastShadows = false;
        }
        // A separate child, so that Bobbing lifts the arrow and label together and leaves the
        // trigger and ring where they are.
        var marker = new SceneObject("Unload marker", ut);
        marker.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var arrow = KitShapes.Cone(marker.Transform, "Arrow", new Vector3(0f, 0f, 0f), 0.8f, 0.9f, SeaColors.ZoneRing);
        // Turned over so that the tip points down at the zone.
        arrow.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        arrow.CastShadows = false;
        var label = KitShapes.Empty(marker.Transform, "Label", new Vector3(0f, 0.9f, 0f));
        var text = label.AddComponent<TextMesh>();
        text.Text = "UNLOAD";
        text.LineHeight = 0.55f;
        text.Bold = true;
        text.Color = Color.White;
        text.Outline = 0.08f;
        text.OutlineColor = SeaColors.ShipDark;
        text.FaceCamera = true;
        var bob = marker.AddComponent<Bobbing>();
        bob.height = 0.25f;
        bob.pitch = 0f;
        bob.roll = 0f;
    }

    private static void CatchOf(CatchKind kind, Dictionary<string, SceneObject> species)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        root.AddComponent<LevelSlice>();
        var goal = root.AddComponent<GoalBar>();
        goal.total = kind.Total;
        root.AddComponent<CatchPlan>().timeLimit = kind.Time;
        var t = root.Transform;
        for (int i = 0; i < kind.Shoals.Length; i++)
        {
            var s = kind.Shoals[i];
            var o = KitShapes.Empty(t, "Shoal " + (i + 1), s.Home);
            var shoal = o.AddComponent<Shoal>();
            // The indexer throws on an unknown key, so a misspelt species fails while templates
            // are built and not in the middle of a level.
            shoal.species = species[s.Species];
            // Shoal reads the count once, in OnCreate, to size its arrays, so a later change does
            // not alter the school.
            shoal.count = s.Count;
            shoal.radius = s.Radius;
            shoal.speed = s.Speed;
            shoal.fleeBoost = s.FleeBoost;
        }
        foreach (var r in kind.Reefs) Reef(t, r);
        foreach (var w in kind.Whales) WhaleOf(t, w);
    }

    /// <summary>
    /// Builds a reef with two colliders: a solid box that stops bodies and a round trigger on a
    /// child that tears the net.
    /// </summary>
    private static void Reef(Transform t, ReefKind kind)
    {
        var o = new SceneObject("Reef", t);
        o.Transform.LocalPosition = kind.At;
        var rt = o.Transform;
        float s = kind.Size;
        KitShapes.Sphere(rt, "Stone", new Vector3(0f, 0.1f, 0f), new Vector3(s, s * 0.55f, s * 0.85f), SeaColors.Rock).Transform.LocalRotation = MathX.Euler(0f, 30f, 6f);
        KitShapes.Sphere(rt, "Chip", new Vector3(s * 0.3f, 0.05f, s * 0.25f), new Vector3(s * 0.5f, s * 0.4f, s * 0.45f), SeaColors.RockDark);
        // Jagged points: what makes a reef read as sharp, whatever its colour.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f + 0.4f;
            var spike = KitShapes.Cone(rt, "Spike", new Vector3(MathF.Cos(a) * s * 0.25f, s * 0.35f, MathF.Sin(a) * s * 0.22f), s * 0.28f, s * 0.5f, SeaColors.RockDark);
            // Tilts each spike by up to 18 degrees away from the centre, using the same angle that
            // placed it.
            spike.Transform.LocalRotation = MathX.Euler(MathF.Sin(a) * 18f, 0f, -MathF.Cos(a) * 18f);
        }
        KitShapes.Cylinder(rt, "Surf", new Vector3(0f, -0.01f, 0f), s * 1.5f, 0.04f, SeaColors.Foam).CastShadows = false;
        KitShapes.AddBoxCollider(o, new Vector3(s * 0.9f, 3f, s * 0.8f), Vector3.Zero);
        // Its own object, so only the trigger is on the hazard layer and the solid box keeps the
        // layer of its parent object. For size 2 the trigger's radius is 1.1 and the box reaches
        // 0.9 and 0.8, so the trigger extends past the box's faces.
        var reef = new SceneObject("Reef edge", rt) { Layer = FishingLayers.Hazard };
        var trigger = reef.AddComponent<SphereCollider>();
        trigger.Radius = s * 0.55f;
        trigger.IsTrigger = true;
        reef.AddComponent<NetHazard>().reason = FishingStage.TornOnReef;
    }

    private static void WhaleOf(Transform t, WhaleKind kind)
    {
        var o = new SceneObject("Whale", t) { Layer = FishingLayers.Hazard };
        var rb = o.AddComponent<RigidBody>();
        // Kinematic, because Whale sets the position itself each frame and forces or gravity would
        // work against it.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var trigger = o.AddComponent<CapsuleCollider>();
        // Half the body's width of 1.8; the height of 5 is a little more than the body's length of
        // 4.6.
        trigger.Radius = 0.9f;
        trigger.Height = 5f;
        trigger.Direction = 2;
        trigger.IsTrigger = true;
        o.AddComponent<NetHazard>().reason = FishingStage.TornByWhale;
        // Whale steers the root along its path and sways this child, so the two motions do not
        // overwrite each other.
        var model = new SceneObject("Model", o.Transform);
        var m = model.Transform;
        KitShapes.Sphere(m, "Body", new Vector3(0f, -0.1f, 0f), new Vector3(1.8f, 1f, 4.6f), SeaColors.Whale);
        KitShapes.Sphere(m, "Belly", new Vector3(0f, -0.35f, 0.4f), new Vector3(1.5f, 0.6f, 3.4f), SeaColors.WhaleBelly);
        var tail = KitShapes.Box(m, "Flukes", new Vector3(0f, 0.05f, -2.5f), new Vector3(1.9f, 0.08f, 0.7f), SeaColors.Whale);
        tail.Transform.LocalRotation = MathX.Euler(-8f, 0f, 0f);
        KitShapes.Box(m, "Fin L", new Vector3(-0.95f, -0.25f, 0.6f), new Vector3(0.9f, 0.06f, 0.4f), SeaColors.Whale).Transform.LocalRotation = MathX.Euler(0f, -25f, -20f);
        KitShapes.Box(m, "Fin R", new Vector3(0.95f, -0.25f, 0.6f), new Vector3(0.9f, 0.06f, 0.4f), SeaColors.Whale).Transform.LocalRotation = MathX.Euler(0f, 25f, 20f);
        KitShapes.Sphere(m, "Eye L", new Vector3(-0.78f, 0f, 1.4f), new Vector3(0.16f), SeaColors.EyeWhite);
        KitShapes.Sphere(m, "Eye R", new Vector3(0.78f, 0f, 1.4f), new Vector3(0.16f), SeaColors.EyeWhite);
        var spout = KitShapes.Empty(m, "Spout", new Vector3(0f, 0.4f, 1f));
        var p = spout.AddComponent<ParticleSystem>();
        p.EmissionRate = 12f;
        p.StartLifetimeMin = 0.5f;
        p.StartLifetimeMax = 0.9f;
        p.StartSpeedMin = 2.5f;
        p.StartSpeedMax = 3.5f;
        p.StartSizeMin = 0.1f;
        p.StartSizeMax = 0.2f;
        p.StartColor = SeaColors.Foam;
        p.GravityModifier = 0.6f;
        p.ConeAngle = 12f;
        p.MaxParticles = 40;
        p.CastShadows = false;
        var whale = o.AddComponent<Whale>();
        whale.from = kind.From;
        whale.to = kind.To;
        whale.speed = kind.Speed;
        whale.model = m;
    }
}
