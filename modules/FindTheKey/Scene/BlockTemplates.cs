/*
 * Builds one scene template for each row of the block, key and rival tables, plus one for the
 * door, all from BuildAll. Each template's root carries a component (SandBlock, KeySpot, RivalSpot
 * or DoorEnd) that is handed the sizes, colliders or transforms belonging to that piece. Solid
 * walls are plain colliders, while sand, pits, key, zones and door are trigger volumes, with
 * Digger's tags on all but the zones. The tables are read-only and the helpers only add children
 * to the transform they are given, so new variants are added as table rows.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// The pieces the level recipes name: blocks of sand, the spots where the key lies buried with its nested zones, the
/// opponent's recorded run and the door. Every piece lays itself out from the level's origin: the sand starts at
/// z = 0 and runs forward.
/// </summary>
internal static class BlockTemplates
{
    /// <summary>Hard ground behind the sand and around the door.</summary>
    public const float Apron = 3f;

    /// <summary>
    /// Top of the undug sand above the floor, whose upper face is at y = 0. The pit discs are
    /// placed from it too, so both move together.
    /// </summary>
    public const float SandTop = 0.45f;

    /// <summary>Height of a digger's middle, where the zones and the key's volume are centred.</summary>
    public const float BodyHeight = 0.85f;

    /// <summary>The share of a digger's speed that sand takes away.</summary>
    public const float SandReduction = 0.5f;

    /// <summary>
    /// Width runs along x and Length along z, and both measure the sand alone: Walls and Apron are
    /// added outside them.
    /// </summary>
    private sealed record BlockKind(string Name, float Width, float Length);

    /// <summary>
    /// Position is a ground position, so its Y is the world z. Zones holds radii, one indicator
    /// light each; DigHud has five lights, so a sixth zone would have none.
    /// </summary>
    private sealed record KeyKind(string Name, Vector2 Position, float[] Zones);

    private sealed record RivalKind(string Name, string Recording, float Speed);

    private static readonly BlockKind[] Blocks =
    [
        new("Block.Small", 12f, 22f),
        new("Block.Medium", 14f, 28f),
        new("Block.Large", 16f, 34f),
    ];

    /// <summary>
    /// Radii run from the outermost zone inwards. For Key.Shallow, a point 5 units from the key is
    /// inside only the 6.5 zone (one light), at 3 units it is inside two, and at 2 units all three.
    /// Key.Deepest lies at z = 25, past the 22 units of sand in Block.Small, so it needs a longer
    /// block.
    /// </summary>
    private static readonly KeyKind[] Keys =
    [
        new("Key.Shallow", new Vector2(3f, 12f), [6.5f, 4.2f, 2.2f]),
        new("Key.Deeper", new Vector2(-4f, 18f), [8f, 6f, 4f, 2.2f]),
        new("Key.Deepest", new Vector2(4.5f, 25f), [9f, 7f, 5f, 3.4f, 1.8f]),
    ];

    private static readonly RivalKind[] Rivals =
    [
        new("Rival.Slow", "01-slow", 5f),
        new("Rival.Steady", "02-steady", 6f),
        new("Rival.Fast", "03-fast", 7f),
    ];

    public static void BuildAll()
    {
        foreach (var b in Blocks) Block(b);
        foreach (var k in Keys) Key(k);
        foreach (var r in Rivals)
        {
            // A rival has no shape here, only the name of its recording and its speed.
            var spot = SceneObject.CreateTemplate(r.Name).AddComponent<RivalSpot>();
            spot.recording = r.Recording;
            spot.speed = r.Speed;
        }
        Door();
    }

    private static void Block(BlockKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        var t = root.Transform;
        float w = kind.Width, l = kind.Length;
        var block = root.AddComponent<SandBlock>();
        block.width = w;
        block.length = l;

        // Block.Small gives z0 = -3 and z1 = 25, so its floor is 28 long, centred at z = 11.
        float z0 = -Apron, z1 = l + Apron;
        KitShapes.Box(t, "Floor", new Vector3(0f, -0.5f, (z0 + z1) * 0.5f), new Vector3(w + 2f, 1f, z1 - z0), Palette.HardSand).CastShadows = false;

        var sand = new SceneObject("Sand volume", t) { Tag = Digger.SandTag };
        sand.Transform.LocalPosition = new Vector3(0f, 0.6f, l * 0.5f);
        var volume = sand.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Spans y = 0 to 1.2, which takes in BodyHeight, and covers only the sand's length, so the
        // apron at either end counts as open ground.
        volume.Size = new Vector3(w, 1.2f, l);
        // With 0.5, a controller of speed 10 moves at 10 - 10 * 0.5 = 5 in the sand.
        sand.AddComponent<Sand>().velocityReduction = SandReduction;

        var surface = new SceneObject("Sand surface", t);
        surface.Transform.LocalPosition = new Vector3(0f, 0f, l * 0.5f);
        var dig = surface.AddComponent<SandSurface>();
        dig.size = new Vector2(w, l);
        dig.top = SandTop;
        dig.sandColor = Palette.Sand;
        dig.dugColor = Palette.DugSand;
        surface.AddComponent<MeshRenderer>().SharedMaterial = KitShapes.MaterialFor(Color.White);

        // Each digger starts in a pit of its own: a free way it must leave before it digs.
        Pit(t, block.playerStart);
        // Both starts come from the SandBlock added above, so the pits follow that component's
        // values.
        Pit(t, block.rivalStart);
        Walls(t, w, z0, z1);
        Scenery(t, w, z0, z1);
    }

    private static void Pit(Transform t, Vector3 at)
    {
        var pit = new SceneObject("Start pit", t) { Tag = Digger.FreeWayTag };
        pit.Transform.LocalPosition = at + new Vector3(0f, 0.6f, 0f);
        var box = pit.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.4f, 1.2f, 1.4f);
        // Raised 0.005 over SandTop so the disc does not lie in the same plane as the undug
        // surface and flicker against it.
        KitShapes.Shape(PrimitiveShape.Cylinder, t, "Pit look", at + new Vector3(0f, SandTop + 0.005f, 0f), new Vector3(1.5f, 0.01f, 1.5f), Palette.Pit).CastShadows = false;
    }

    // Stone walls round the block; the front one leaves a gap for the door.
    private static void Walls(Transform t, float w, float z0, float z1)
    {
        // The extra 0.5 is half a wall's thickness, which puts the inner faces exactly on the
        // sand's edge: for width 12, the walls are centred at 6.5 and start at 6.
        float half = w * 0.5f + 0.5f, len = z1 - z0, mid = (z0 + z1) * 0.5f;
        Wall(t, "Wall L", new Vector3(-half, 0.7f, mid), new Vector3(1f, 1.4f, len + 1f));
        Wall(t, "Wall R", new Vector3(half, 0.7f, mid), new Vector3(1f, 1.4f, len + 1f));
        Wall(t, "Wall back", new Vector3(0f, 0.7f, z0), new Vector3(w + 2f, 1.4f, 1f));
    }

    private static void Wall(Transform t, string name, Vector3 at, Vector3 size)
    {
        var wall = KitShapes.Box(t, name, at, size, Palette.Stone);
        wall.SceneObject.AddComponent<BoxCollider>();
        // The cap is a child of the scaled wall, so its numbers are shares of the wall's size: 0.5
        // up is the wall's top face, whatever its height.
        KitShapes.Box(wall.Transform, "Cap", new Vector3(0f, 0.5f, 0f), new Vector3(1.08f, 0.1f, 1.01f), Palette.StoneDark).CastShadows = false;
    }

    private static void Scenery(Transform t, float w, float z0, float z1)
    {
        KitShapes.Box(t, "Meadow", new Vector3(0f, -0.6f, (z0 + z1) * 0.5f), new Vector3(w + 60f, 0.2f, z1 - z0 + 60f), Palette.Grass).CastShadows = false;
        // For Block.Small, z takes -1, 5, 11, 17 and 23, giving five pairs; the right-hand trees
        // stand 3 further on, so the rows are staggered.
        for (float z = z0 + 2f; z < z1 + 4f; z += 6f)
        {
            KitProps.Tree(t, new Vector3(-w * 0.5f - 3f, 0f, z));
            KitProps.Tree(t, new Vector3(w * 0.5f + 3f, 0f, z + 3f));
        }
    }

    private static void Key(KeyKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        var spot = root.AddComponent<KeySpot>();
        var at = new Vector3(kind.Position.X, 0f, kind.Position.Y);
        var key = new SceneObject("Key", root.Transform) { Tag = Digger.KeyTag };
        key.Transform.LocalPosition = at;
        var volume = key.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.7f;
        // The key object sits on the ground, so the trigger is lifted to the digger's middle;
        // zones are lifted likewise, which makes their radii hold as distances along the ground.
        volume.Center = new Vector3(0f, BodyHeight, 0f);
        spot.key = volume;

        // Buried: it shows only once the sand over it is dug away.
        var look = new SceneObject("Key look", key.Transform);
        look.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        look.Transform.LocalRotation = MathX.Euler(0f, 0f, 20f);
        // Scaling this child rather than the key object leaves the trigger's 0.7 radius unchanged.
        look.Transform.LocalScale = new Vector3(1.4f);
        KeyShape.Build(look.Transform);
        look.AddComponent<Spin>().degreesPerSecond = 45f;

        spot.zones = new ProximityZone[kind.Zones.Length];
        for (int i = 0; i < kind.Zones.Length; i++)
        {
            // Each zone needs its own object so that it reports entering and leaving separately.
            // They hang from the root beside the key, so hiding the key object does not switch
            // them off.
            var zone = new SceneObject("Zone " + (i + 1), root.Transform);
            zone.Transform.LocalPosition = at + new Vector3(0f, BodyHeight, 0f);
            var sphere = zone.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = kind.Zones[i];
            spot.zones[i] = zone.AddComponent<ProximityZone>();
        }
    }

    private static void Door()
    {
        var root = SceneObject.CreateTemplate("Door");
        var end = root.AddComponent<DoorEnd>();
        var doorway = new SceneObject("Doorway", root.Transform);
        // Posts, panel, padlock, trigger and side walls are all children of this transform, so
        // moving it moves the whole end of the block.
        end.doorway = doorway.Transform;
        var d = doorway.Transform;
        Post(d, "Post L", -1.35f);
        Post(d, "Post R", 1.35f);
        KitShapes.Box(d, "Lintel", new Vector3(0f, 2.75f, 0f), new Vector3(3.4f, 0.5f, 0.7f), Palette.DoorFrame);
        KitShapes.Box(d, "Sign", new Vector3(0f, 3.3f, 0f), new Vector3(1.6f, 0.6f, 0.2f), Palette.Gold);

        var hinge = new SceneObject("Hinge", d);
        // The hinge stands at the panel's left edge and the panel is offset by half its 2.1 width,
        // so turning the hinge swings the door about that edge instead of its middle. That is why
        // the hinge, not the panel box, goes into end.panel.
        hinge.Transform.LocalPosition = new Vector3(-1.05f, 0f, 0.1f);
        KitShapes.Box(hinge.Transform, "Panel", new Vector3(1.05f, 1.25f, 0f), new Vector3(2.1f, 2.5f, 0.15f), Palette.Door);
        KitShapes.Shape(PrimitiveShape.Sphere, hinge.Transform, "Knob", new Vector3(1.8f, 1.2f, -0.12f), new Vector3(0.14f), Palette.Gold);
        end.panel = hinge.Transform;

        var padlock = new SceneObject("Padlock", d);
        // Parented to the doorway, so the padlock does not swing with the hinge.
        padlock.Transform.LocalPosition = new Vector3(0f, 1.3f, -0.25f);
        KitShapes.Box(padlock.Transform, "Lock body", Vector3.Zero, new Vector3(0.5f, 0.42f, 0.16f), Palette.Gold);
        KitShapes.Box(padlock.Transform, "Keyhole", new Vector3(0f, -0.02f, -0.09f), new Vector3(0.07f, 0.16f, 0.02f), Palette.DoorFrame);
        end.padlock = padlock;

        var volume = new SceneObject("Door volume", d) { Tag = Digger.DoorTag, Layer = DigLayers.Door };
        volume.Transform.LocalPosition = new Vector3(0f, 1f, -0.4f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Reaches from z = -0.9 to 0.1 about the doorway, so a digger coming from the sand side
        // touches it before the panel.
        box.Size = new Vector3(2.4f, 2f, 1f);
        end.door = box;

        // Walls either side of the door close the end of the block.
        KitShapes.Box(d, "Wall L", new Vector3(-6f - 1.6f, 0.7f, 0f), new Vector3(12f, 1.4f, 0.8f), Palette.Stone).SceneObject.AddComponent<BoxCollider>();
        // Each side wall is 12 long and centred at 7.6, so it starts at 1.6, flush with the post's
        // outer face (1.35 + 0.25), and ends at 13.6, beyond the side walls of even the widest
        // block.
        KitShapes.Box(d, "Wall R", new Vector3(6f + 1.6f, 0.7f, 0f), new Vector3(12f, 1.4f, 0.8f), Palette.Stone).SceneObject.AddComponent<BoxCollider>();
    }

    private static void Post(Transform d, string name, float x)
    {
        var post = KitShapes.Box(d, name, new Vector3(x, 1.25f, 0f), new Vector3(0.5f, 2.5f, 0.7f), Palette.DoorFrame);
        post.SceneObject.AddComponent<BoxCollider>();
    }
}
