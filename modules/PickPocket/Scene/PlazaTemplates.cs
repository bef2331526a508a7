/*
 * Turns two small tables, one of squares and one of crowds, into named scene templates that level
 * recipes can ask for. PickPocketScene.Build calls BuildAll once the thief, stage and camera are
 * set up. Each square is assembled around its own origin from paving, fountain, planters, stalls
 * and surroundings, with distances mostly derived from half its size. A crowd is a separate
 * template, so its spots must suit the square it is paired with. PickPocketStage later finds the
 * victims and reads the crowd's target and notice window.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// The pieces the level recipes name: market squares of two sizes (paving, a fountain in the middle, stalls, trees,
/// lamps and houses around, low walls that keep everyone on the square) and crowds of victims that grow, walk faster
/// and notice sooner from level to level.
/// </summary>
internal static class PlazaTemplates
{
    /// <summary>Where the thief starts, from the square's centre.</summary>
    public static readonly Vector3 Spawn = new(0f, 0f, -4.5f);

    public const float FountainRadius = 1.6f;

    private sealed record SquareKind(string Name, float Size);

    /// <summary>
    /// Window is the seconds of stalled pulling that fill a victim's suspicion from 0 to 1. Target
    /// 0 means everyone: Crowd.Three asks for all 3 victims, while Crowd.Forty asks for 12 of its
    /// 40.
    /// </summary>
    private sealed record CrowdKind(string Name, float Speed, FloatRange Rest, FloatRange Range, float Window, Vector3[] Spots, int Target = 0);

    private static readonly SquareKind[] Squares = [new("Plaza.Square", 16f), new("Plaza.Market", 22f)];

    /// <summary>
    /// The hand-placed spots stay within 7 units of the centre on each axis, inside even the small
    /// square's half size of 8. Crowd.Forty reaches 9, so it needs Plaza.Market, whose half size is
    /// 11.
    /// </summary>
    private static readonly CrowdKind[] Crowds =
    [
        new("Crowd.Three", 0.3f, new(2.5f, 4f), new(1f, 2.2f), 5f, [new(2.5f, 0f, -2f), new(-4f, 0f, 2.5f), new(4.5f, 0f, 4f)]),
        new("Crowd.Five", 0.45f, new(1.2f, 2.5f), new(1.5f, 3.5f), 3f,
            [new(3f, 0f, -2.5f), new(-4.5f, 0f, -1f), new(5f, 0f, 3.5f), new(-3f, 0f, 5f), new(0.5f, 0f, 6f)]),
        new("Crowd.Seven", 0.6f, new(0.6f, 1.6f), new(2f, 4.5f), 1.8f,
            [new(3.5f, 0f, -3f), new(-5f, 0f, -2f), new(6.5f, 0f, 2f), new(-6f, 0f, 4.5f), new(1f, 0f, 7f), new(-2f, 0f, -7f), new(7f, 0f, -6.5f)]),
        new("Crowd.Forty", 0.6f, new(0.6f, 1.6f), new(2f, 4.5f), 1.8f, Grid(40, 9f), Target: 12),
    ];

    public static void BuildAll()
    {
        foreach (var s in Squares) Square(s);
        foreach (var c in Crowds) CrowdOf(c);
        var end = SceneObject.CreateTemplate("Plaza.End");
        end.AddComponent<LevelSlice>();
    }

    /// <summary>
    /// Fills rows along X first and leaves the last one short if count is not a square number. For
    /// 40 and 9, side is 7 and step is 3, giving five full rows and one of five, with Z from -9 to
    /// 6. Count must be at least 2, since side - 1 is a divisor.
    /// </summary>
    private static Vector3[] Grid(int count, float half)
    {
        var spots = new Vector3[count];
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        float step = half * 2f / (side - 1);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(-half + i % side * step, 0f, -half + i / side * step);
            // Keep the fountain clear.
            if (at.LengthSquared() < 9f) at.X += 3.5f;
            spots[i] = at;
        }
        return spots;
    }

    private static void CrowdOf(CrowdKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        root.AddComponent<LevelSlice>();
        var crowd = root.AddComponent<Crowd>();
        crowd.noticeWindow = kind.Window;
        crowd.target = kind.Target;
        for (int i = 0; i < kind.Spots.Length; i++)
        {
            var shirt = Plaza.VictimShirts[i % Plaza.VictimShirts.Length];
            // Stepping the facing by 137 degrees and wrapping at 360 gives neighbours different
            // headings: 0, 137, 274, then 51. Odd indexes carry the phone.
            var victim = PeopleBuilder.Victim(root.Transform, "Victim " + (i + 1), kind.Spots[i], i * 137f % 360f, shirt, phone: i % 2 == 1);
            victim.speed = kind.Speed;
            victim.restTime = kind.Rest;
            victim.moveRange = kind.Range;
        }
    }

    private static void Square(SquareKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Name);
        root.AddComponent<LevelSlice>();
        var t = root.Transform;
        var spawn = new SceneObject("Spawn", t);
        // The same Spawn value places the thief in PickPocketScene.Build, so the spawner and the
        // initial camera agree.
        spawn.Transform.LocalPosition = Spawn;
        spawn.AddComponent<PlayerSpawner>();

        float size = kind.Size, half = size * 0.5f;
        // The top face lies at height 0, and the extra 40 carries the ground 20 units past each
        // edge, under the trees and houses.
        var ground = KitShapes.Box(t, "Paving", new Vector3(0f, -0.25f, 0f), new Vector3(size + 40f, 0.5f, size + 40f), Plaza.PavingAlt);
        ground.SceneObject.AddComponent<BoxCollider>();
        ground.CastShadows = false;
        // A checker of lighter slabs makes the square read as paving and shows movement.
        for (float x = -half + 1f; x < half; x += 2f)
            for (float z = -half + 1f; z < half; z += 2f)
            {
                // Integer division turns each centre into a cell index, and only even sums get a
                // slab. With half 8, x = -7 gives 1 / 2 = 0 and x = -5 gives 3 / 2 = 1, so 32 of
                // the 64 cells are covered.
                if (((int)(x + half) / 2 + (int)(z + half) / 2) % 2 != 0) continue;
                KitShapes.Box(t, "Slab", new Vector3(x, 0.005f, z), new Vector3(1.96f, 0.01f, 1.96f), Plaza.Paving).CastShadows = false;
            }

        Fountain(t);
        Walls(t, half);
        Stalls(t, half);
        Around(t, half);
    }

    private static void Fountain(Transform t)
    {
        var f = new SceneObject("Fountain", t);
        KitShapes.Cylinder(f.Transform, "Basin", new Vector3(0f, 0.3f, 0f), FountainRadius * 2f, 0.6f, Plaza.Stone);
        KitShapes.Cylinder(f.Transform, "Water", new Vector3(0f, 0.55f, 0f), FountainRadius * 2f - 0.3f, 0.1f, Plaza.Water).CastShadows = false;
        KitShapes.Cylinder(f.Transform, "Column", new Vector3(0f, 1.1f, 0f), 0.35f, 1.4f, Plaza.Stone);
        KitShapes.Cylinder(f.Transform, "Bowl", new Vector3(0f, 1.8f, 0f), 1.1f, 0.2f, Plaza.Stone);
        KitShapes.Sphere(f.Transform, "Spout", new Vector3(0f, 2.05f, 0f), new Vector3(0.3f), Plaza.Water).CastShadows = false;
        // The box is 2.88 wide, so its sides lie just inside the round basin while its corners
        // reach about 2.04 from the centre, within the 3 units Grid keeps clear.
        KitShapes.AddBoxCollider(f, new Vector3(FountainRadius * 1.8f, 1.2f, FountainRadius * 1.8f), new Vector3(0f, 0.6f, 0f));
    }

    // Low planters round the square: solid, so neither the thief nor the crowd leaves it.
    private static void Walls(Transform t, float half)
    {
        // The extra unit makes neighbouring planters overlap at the corners, leaving no gap to
        // slip through. Their inner faces lie exactly at half.
        float len = half * 2f + 1f;
        Planter(t, new Vector3(0f, 0f, half + 0.5f), new Vector3(len, 0.6f, 1f));
        Planter(t, new Vector3(0f, 0f, -half - 0.5f), new Vector3(len, 0.6f, 1f));
        Planter(t, new Vector3(half + 0.5f, 0f, 0f), new Vector3(1f, 0.6f, len));
        Planter(t, new Vector3(-half - 0.5f, 0f, 0f), new Vector3(1f, 0.6f, len));
    }

    private static void Planter(Transform t, Vector3 at, Vector3 size)
    {
        var box = KitShapes.Box(t, "Planter", at + new Vector3(0f, size.Y * 0.5f, 0f), size, Plaza.Kerb);
        // Taller than it looks, so nobody steps over it.
        KitShapes.AddBoxCollider(box.SceneObject, new Vector3(1f, 4f, 1f), new Vector3(0f, 1.5f, 0f));
        bool alongX = size.X > size.Z;
        float len = alongX ? size.X : size.Z;
        // Bushes start 1 unit from the end and repeat every 2.4, so a 17-unit planter gets seven.
        // Their height of 0.6 matches the planter height passed by Walls and must change with it.
        for (float s = -len * 0.5f + 1f; s < len * 0.5f; s += 2.4f)
        {
            var p = alongX ? new Vector3(s, 0.6f, 0f) : new Vector3(0f, 0.6f, s);
            KitProps.Bush(t, at + p, 0.9f);
        }
    }

    private static void Stalls(Transform t, float half)
    {
        Color[] awnings = [Plaza.Awning1, Plaza.Awning2, Plaza.Awning3];
        for (int i = 0; i < 3; i++)
        {
            float z = -half * 0.55f + i * half * 0.55f;
            Stall(t, new Vector3(-half + 1.4f, 0f, z), 90f, awnings[i]);
            // The right row is shifted along Z and starts one colour later, so stalls of the same
            // index neither line up nor match.
            Stall(t, new Vector3(half - 1.4f, 0f, z + half * 0.27f), -90f, awnings[(i + 1) % 3]);
        }
    }

    private static void Stall(Transform t, Vector3 at, float yaw, Color awning)
    {
        var s = new SceneObject("Stall", t);
        s.Transform.LocalPosition = at;
        s.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var st = s.Transform;
        KitShapes.Box(st, "Counter", new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1f, 0.9f), Plaza.Wood);
        for (int i = 0; i < 4; i++)
            KitShapes.Sphere(st, "Fruit", new Vector3(-0.75f + i * 0.5f, 1.1f, 0f), new Vector3(0.28f), i % 2 == 0 ? Plaza.Fruit : Plaza.Awning2);
        KitShapes.Box(st, "Post L", new Vector3(-1.05f, 1.2f, -0.4f), new Vector3(0.1f, 2.4f, 0.1f), Plaza.Wood);
        KitShapes.Box(st, "Post R", new Vector3(1.05f, 1.2f, -0.4f), new Vector3(0.1f, 2.4f, 0.1f), Plaza.Wood);
        var roof = KitShapes.Box(st, "Awning", new Vector3(0f, 2.45f, 0.1f), new Vector3(2.5f, 0.12f, 1.5f), awning);
        roof.Transform.LocalRotation = MathX.Euler(-12f, 0f, 0f);
        // Slightly higher and thicker than the awning at the same tilt, so its top face shows
        // instead of sharing the awning's plane.
        KitShapes.Box(st, "Awning stripe", new Vector3(0f, 2.47f, 0.1f), new Vector3(0.5f, 0.13f, 1.51f), Color.White).Transform.LocalRotation = MathX.Euler(-12f, 0f, 0f);
        KitShapes.AddBoxCollider(s, new Vector3(2.2f, 2f, 0.9f), new Vector3(0f, 1f, 0f));
    }

    private static void Around(Transform t, float half)
    {
        for (float s = -half; s <= half; s += half * 0.5f)
        {
            KitProps.Tree(t, new Vector3(s, 0f, half + 2.5f), 3.6f);
            KitProps.Tree(t, new Vector3(-half - 2.5f, 0f, s), 3.2f);
            KitProps.Tree(t, new Vector3(half + 2.5f, 0f, s), 3.4f);
            // Only lamps stand on the -Z side, because the follow camera trails the thief from
            // there and trees or houses could block its view.
            KitProps.StreetLamp(t, new Vector3(s + half * 0.25f, 0f, -half - 2f));
        }
        Color[] walls = [Color.FromHex("#FDE68A"), Color.FromHex("#FCA5A5"), Color.FromHex("#A7F3D0"), Color.FromHex("#BFDBFE")];
        for (int i = 0; i < 4; i++)
        {
            float x = -half + i * half * 0.66f;
            // Each side turns its houses by its own yaw, and the colour index is offset per side
            // so houses of the same index differ.
            KitProps.Building(t, new Vector3(x, 0f, half + 7f), 5.5f, 5f, 3 + i % 2, walls[i]).Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
            KitProps.Building(t, new Vector3(-half - 7f, 0f, x), 5f, 5.5f, 2 + i % 3, walls[(i + 1) % 4]).Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
            KitProps.Building(t, new Vector3(half + 7f, 0f, x), 5f, 5.5f, 3, walls[(i + 2) % 4]).Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
        }
    }
}
