/*
 * Builds in code the named templates that levels are put together from. BuildAll walks three fixed
 * tables and passes each row to a builder, which creates a template root, hangs shapes, colliders
 * and behaviours below it and copies the row's numbers in; the door has no table. The builders
 * share no objects, so the pieces fit together only through the common origin and constants. In
 * play, Runner recognises the trigger volumes by the tags set here, and FieldEnd moves the doorway
 * to suit the field's length.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The pieces the level recipes name: fields of sand (size and rocks), the spot where the key lies buried, the rivals
/// and the door. Every piece lays itself out from the level's origin: the sand starts at z = 0 and runs forward.
/// </summary>
internal static class FieldTemplates
{
    /// <summary>Hard ground before the sand, where the airplane comes in.</summary>
    public const float Approach = 12f;

    /// <summary>Hard ground after the sand, around the door.</summary>
    public const float Apron = 6f;

    /// <summary>
    /// Height of the undug sand above the floor at y = 0. Key subtracts a key's own height from it,
    /// so the mark lies just above the sand at any depth: for Key.Near 0.45 - 0.22 + 0.01 = 0.24
    /// above the key, which is 0.46 in the level.
    /// </summary>
    public const float SandTop = 0.45f;

    /// <summary>
    /// Width is centred on x = 0 and Length runs from z = 0. A rock's Vector2 is a ground position,
    /// so its Y is the distance along the field, not a height.
    /// </summary>
    private sealed record FieldKind(string Name, float Width, float Length, Vector2[] Rocks);

    /// <summary>
    /// Position counts from the level's origin, not from a field, so a key needs a field that
    /// reaches it: Key.Deep at x = -6.5, z = 30 lies outside Field.Small, which ends at x = -6 and
    /// z = 26.
    /// </summary>
    private sealed record KeyKind(string Name, Vector3 Position);

    private sealed record RivalKind(string Name, int Count, float Speed, float FirstDelay, float DelayStep);

    private static readonly FieldKind[] Fields =
    [
        new("Field.Small", 12f, 26f, [new(4.2f, 6f), new(-4.5f, 18f)]),
        new("Field.Wide", 18f, 32f, [new(-5f, 7f), new(2.5f, 12f), new(6f, 19f), new(-2f, 23f), new(4f, 27f)]),
        new("Field.Long", 20f, 40f, [new(-6f, 6f), new(3f, 9f), new(-1f, 15f), new(7f, 18f), new(-7f, 22f), new(2f, 26f), new(-3f, 31f), new(6f, 35f)]),
    ];

    private static readonly KeyKind[] Keys =
    [
        new("Key.Near", new Vector3(-1.5f, 0.22f, 11f)),
        new("Key.Far", new Vector3(5f, 0.12f, 21f)),
        new("Key.Deep", new Vector3(-6.5f, 0.02f, 30f)),
    ];

    /// <summary>
    /// Keep the count at seven or below: AirplaneBuilder makes eight hanging slots and the middle
    /// one is the player's.
    /// </summary>
    private static readonly RivalKind[] Rivals =
    [
        new("Rivals.Two", 2, 3.0f, 4.5f, 0.5f),
        new("Rivals.Four", 4, 3.6f, 3.4f, 0.35f),
        new("Rivals.Seven", 7, 4.2f, 2.8f, 0.25f),
    ];

    public static void BuildAll(SceneObject holeTemplate)
    {
        _ = holeTemplate;
        foreach (var f in Fields) Field(f);
        foreach (var k in Keys) Key(k);
        foreach (var r in Rivals) Squad(r);
        Door();
    }

    private static void Field(FieldKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        var t = root.Transform;
        float w = kind.Width, l = kind.Length;
        var field = root.AddComponent<SandField>();
        field.width = w;
        field.length = l;

        // The hard floor under the sand and around it: what the runners stand on and the rivals' walkable surface.
        float z0 = -Approach, z1 = l + Apron;
        // Centred half its thickness down, so its top is at y = 0. For Field.Small it runs from z
        // = -12 to 32.
        var floor = KitShapes.Box(t, "Floor", new Vector3(0f, -0.5f, (z0 + z1) * 0.5f), new Vector3(w + 2f, 1f, z1 - z0), Palette.HardSand);
        floor.SceneObject.AddComponent<BoxCollider>();
        floor.CastShadows = false;

        // The box spans y = 0 to 1.2 over the sand's length. Runner digs only while inside it, so
        // the approach and apron stay outside.
        var sand = new SceneObject("Sand volume", t) { Tag = Runner.SandTag };
        sand.Transform.LocalPosition = new Vector3(0f, 0.6f, l * 0.5f);
        var volume = sand.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(w, 1.2f, l);
        sand.AddComponent<Sand>().velocityReduction = 0.3f;

        // Drawn apart from the sand volume, so both must keep the same width and length, or
        // runners would dig where no sand shows.
        var surface = new SceneObject("Sand surface", t);
        surface.Transform.LocalPosition = new Vector3(0f, 0f, l * 0.5f);
        var dig = surface.AddComponent<SandSurface>();
        dig.size = new Vector2(w, l);
        dig.top = SandTop;
        dig.sandColor = Palette.Sand;
        dig.dugColor = Palette.DugSand;
        surface.AddComponent<MeshRenderer>().SharedMaterial = KitShapes.MaterialFor(Color.White);

        Borders(t, w, z0, z1);
        foreach (var r in kind.Rocks) Rock(t, new Vector3(r.X, 0f, r.Y));
        Scenery(t, w, z0, z1);

        var nav = root.AddComponent<NavSurface>();
        nav.AgentRadius = 0.35f;
        nav.CellSize = 0.25f;
        field.navigation = nav;
    }

    // Sandstone walls keep the race on the island; cacti and palms stand beyond them.
    private static void Borders(Transform t, float w, float z0, float z1)
    {
        // Puts the walls' inner faces on the edge of the floor, which is w + 2 wide. Side walls
        // run 1 past each end and end walls are w + 4 wide, so they overlap at the corners and
        // leave no gap.
        float half = w * 0.5f + 1f;
        float len = z1 - z0, mid = (z0 + z1) * 0.5f;
        Wall(t, "Wall L", new Vector3(-half - 0.5f, 0.6f, mid), new Vector3(1f, 1.2f, len + 2f));
        Wall(t, "Wall R", new Vector3(half + 0.5f, 0.6f, mid), new Vector3(1f, 1.2f, len + 2f));
        Wall(t, "Wall back", new Vector3(0f, 0.6f, z0 - 0.5f), new Vector3(w + 4f, 1.2f, 1f));
        Wall(t, "Wall front", new Vector3(0f, 0.6f, z1 + 0.5f), new Vector3(w + 4f, 1.2f, 1f));
    }

    private static void Wall(Transform t, string name, Vector3 at, Vector3 size)
    {
        var wall = KitShapes.Box(t, name, at, size, Palette.Dune);
        wall.SceneObject.AddComponent<BoxCollider>();
        // The cap scales with the wall box it hangs under, so its numbers are fractions of the
        // wall: 0.5 up is the top face and 1.05 is five percent wider. One set therefore suits
        // walls of any length.
        KitShapes.Box(wall.Transform, "Cap", new Vector3(0f, 0.5f, 0f), new Vector3(1.05f, 0.12f, 1.01f), Palette.HardSand).CastShadows = false;
    }

    private static void Rock(Transform t, Vector3 at)
    {
        var rock = KitShapes.Box(t, "Rock", at + new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.2f, 1.2f), Palette.Rock);
        // The turn is worked out from the rock's distance along the field, so angles vary but
        // repeat on each build: z = 7 gives 119 % 50 = 19 degrees.
        rock.Transform.LocalRotation = MathX.Euler(0f, at.Z * 17f % 50f, 0f);
        rock.SceneObject.AddComponent<BoxCollider>();
        KitShapes.Box(rock.Transform, "Top", new Vector3(0.1f, 0.45f, -0.05f), new Vector3(0.8f, 0.5f, 0.8f), Palette.RockDark).CastShadows = false;
    }

    private static void Scenery(Transform t, float w, float z0, float z1)
    {
        var sea = KitShapes.Box(t, "Sea", new Vector3(0f, -0.9f, (z0 + z1) * 0.5f), new Vector3(w + 80f, 0.2f, z1 - z0 + 80f), Palette.Sea);
        sea.CastShadows = false;
        // The right-hand row is shifted by half the step of 7, so palms do not face each other
        // across the field.
        for (float z = z0 + 3f; z < z1; z += 7f)
        {
            Palm(t, new Vector3(-w * 0.5f - 3.5f, 0f, z));
            Palm(t, new Vector3(w * 0.5f + 3.5f, 0f, z + 3.5f));
        }
        for (float z = z0 + 6f; z < z1; z += 9f)
        {
            Cactus(t, new Vector3(-w * 0.5f - 2.2f, 0f, z));
            Cactus(t, new Vector3(w * 0.5f + 2.2f, 0f, z + 4f));
        }
    }

    private static void Palm(Transform t, Vector3 at)
    {
        var palm = new SceneObject("Palm", t);
        palm.Transform.LocalPosition = at;
        KitShapes.Shape(PrimitiveShape.Cylinder, palm.Transform, "Trunk", new Vector3(0f, 1.6f, 0f), new Vector3(0.3f, 1.6f, 0.3f), Palette.RockDark);
        for (int i = 0; i < 5; i++)
        {
            var leaf = KitShapes.Box(palm.Transform, "Leaf", new Vector3(0f, 3.2f, 0f), new Vector3(0.5f, 0.08f, 2.2f), Palette.Cactus);
            leaf.Transform.LocalRotation = MathX.Euler(18f, i * 72f, 0f);
            leaf.CastShadows = false;
        }
    }

    private static void Cactus(Transform t, Vector3 at)
    {
        var cactus = new SceneObject("Cactus", t);
        cactus.Transform.LocalPosition = at;
        KitShapes.Shape(PrimitiveShape.Capsule, cactus.Transform, "Stem", new Vector3(0f, 0.8f, 0f), new Vector3(0.4f, 0.8f, 0.4f), Palette.Cactus);
        KitShapes.Shape(PrimitiveShape.Capsule, cactus.Transform, "Arm", new Vector3(0.3f, 1f, 0f), new Vector3(0.22f, 0.35f, 0.22f), Palette.Cactus);
    }

    private static void Key(KeyKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        var spot = root.AddComponent<KeySpot>();
        // Runner switches this tagged object off on pickup, so the look, sparkle and mark hang
        // below it to vanish with it.
        var key = new SceneObject("Key", root.Transform) { Tag = Runner.KeyTag };
        key.Transform.LocalPosition = kind.Position;
        var volume = key.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.7f;
        // Lifts the sphere out of the sand: for Key.Deep it spans y = -0.18 to 1.22, so a runner
        // on the floor still touches the lowest key.
        volume.Center = new Vector3(0f, 0.5f, 0f);
        spot.key = volume;

        // Half buried: only the ring and the top of the shaft stand out of the sand.
        var look = new SceneObject("Key look", key.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        look.Transform.LocalRotation = MathX.Euler(0f, 0f, 20f);
        look.Transform.LocalScale = new Vector3(1.4f);
        KeyShape.Build(look.Transform);
        look.AddComponent<Spin>().degreesPerSecond = 45f;

        var sparkle = new SceneObject("Sparkle", key.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var p = sparkle.AddComponent<ParticleSystem>();
        p.EmissionRate = 10f;
        p.StartLifetimeMin = 0.6f;
        p.StartLifetimeMax = 1f;
        p.StartSpeedMin = 0.6f;
        p.StartSpeedMax = 1.2f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.14f;
        p.StartColor = Palette.Gold;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.4f;
        p.MaxParticles = 30;
        p.CastShadows = false;

        // A ring of darker sand marks where it lies, seen from the air.
        var ring = KitShapes.Shape(PrimitiveShape.Cylinder, key.Transform, "Mark", new Vector3(0f, SandTop - kind.Position.Y + 0.01f, 0f), new Vector3(1.3f, 0.01f, 1.3f), Palette.GoldDark);
        ring.CastShadows = false;
    }

    private static void Squad(RivalKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        var squad = root.AddComponent<RivalSquad>();
        squad.count = kind.Count;
        squad.speed = kind.Speed;
        squad.firstDelay = kind.FirstDelay;
        squad.delayStep = kind.DelayStep;
    }

    private static void Door()
    {
        var root = SceneObject.CreateTemplate("Door");
        var end = root.AddComponent<FieldEnd>();
        // FieldEnd moves this object, not the root, to 2 past the sand (z = 28 on Field.Small), so
        // the door's parts must hang below it to move along.
        var doorway = new SceneObject("Doorway", root.Transform);
        end.doorway = doorway.Transform;
        var d = doorway.Transform;
        Post(d, "Post L", -1.35f);
        Post(d, "Post R", 1.35f);
        KitShapes.Box(d, "Lintel", new Vector3(0f, 2.75f, 0f), new Vector3(3.4f, 0.5f, 0.7f), Palette.DoorFrame);
        KitShapes.Box(d, "Sign", new Vector3(0f, 3.3f, 0f), new Vector3(1.6f, 0.6f, 0.2f), Palette.Gold);

        // The panel swings about its left edge.
        var hinge = new SceneObject("Hinge", d);
        hinge.Transform.LocalPosition = new Vector3(-1.05f, 0f, 0.1f);
        // Shifted by half its width of 2.1 to put its left edge on the hinge. Unlock turns the
        // hinge, which carries the knob along.
        KitShapes.Box(hinge.Transform, "Panel", new Vector3(1.05f, 1.25f, 0f), new Vector3(2.1f, 2.5f, 0.15f), Palette.Door);
        KitShapes.Shape(PrimitiveShape.Sphere, hinge.Transform, "Knob", new Vector3(1.8f, 1.2f, -0.12f), new Vector3(0.14f), Palette.Gold);
        end.panel = hinge.Transform;

        // Hangs from the doorway rather than the hinge, so it does not swing with the panel. Its
        // parts share this parent because Unlock shrinks them as one.
        var padlock = new SceneObject("Padlock", d);
        padlock.Transform.LocalPosition = new Vector3(0f, 1.3f, -0.25f);
        KitShapes.Box(padlock.Transform, "Lock body", Vector3.Zero, new Vector3(0.5f, 0.42f, 0.16f), Palette.Gold);
        KitShapes.Shape(PrimitiveShape.Cylinder, padlock.Transform, "Shackle", new Vector3(0f, 0.3f, 0f), new Vector3(0.34f, 0.05f, 0.34f), Palette.GoldDark)
            .Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Box(padlock.Transform, "Keyhole", new Vector3(0f, -0.02f, -0.09f), new Vector3(0.07f, 0.16f, 0.02f), Palette.DoorFrame);
        end.padlock = padlock;

        var volume = new SceneObject("Door volume", d) { Tag = Runner.DoorTag, Layer = JumpLayers.Door };
        // Reaches from 0.9 in front of the doorway's middle to 0.1 behind it, so a runner touches
        // it before the panel. Runner then disables the box, which keeps it from reporting again.
        volume.Transform.LocalPosition = new Vector3(0f, 1f, -0.4f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.4f, 2f, 1f);
        end.door = box;

        // Walls either side of the door close the end of the field.
        KitShapes.Box(d, "Wall L", new Vector3(-7.5f - 1.6f, 0.6f, 0f), new Vector3(15f, 1.2f, 0.8f), Palette.Dune).SceneObject.AddComponent<BoxCollider>();
        // The inner end at 9.1 - 7.5 = 1.6 meets the post's outer face at 1.35 + 0.25. The outer
        // end at 16.6 passes even Field.Long's side walls, whose inner faces are at 11.
        KitShapes.Box(d, "Wall R", new Vector3(7.5f + 1.6f, 0.6f, 0f), new Vector3(15f, 1.2f, 0.8f), Palette.Dune).SceneObject.AddComponent<BoxCollider>();
    }

    private static void Post(Transform d, string name, float x)
    {
        var post = KitShapes.Box(d, name, new Vector3(x, 1.25f, 0f), new Vector3(0.5f, 2.5f, 0.7f), Palette.DoorFrame);
        post.SceneObject.AddComponent<BoxCollider>();
    }
}
