/*
 * Builds the named corridor pieces as templates. BuildAll is the entry point: it runs one builder
 * per piece, and each builder calls Slice for a root with an edge marker, then fills the root with
 * floor, walls and props in the piece's local space. Floors have their top at y 0 and the clear
 * width runs from -HalfWidth to HalfWidth, so pieces match in section wherever they join. Force
 * pads and the ward also get trigger volumes, tied to the passenger and the level flow that
 * BuildAll receives. The constants and the Pads table are the only data the builders share.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The pieces the level recipes name: stretches of hospital corridor along +z, each laid out from its own origin
/// to its edge. The entrance is where the stretcher starts, the ward where the passenger is delivered; between
/// them plain stretches, ramps and the three kinds of force pad (a round bumper that flings him straight up,
/// arrows ahead that throw him forward, arrows back that throw him back), plain or strong.
/// </summary>
internal static class CorridorTemplates
{
    /// <summary>
    /// Half the clear width: the walls' inner faces sit exactly at x -1.8 and 1.8. Most props are
    /// placed from this value, but the finish line's twelve squares and the ramp stripes have fixed
    /// counts that suit 1.8.
    /// </summary>
    public const float HalfWidth = 1.8f;
    /// <summary>
    /// Height of the left wall and the two cross walls. The red crosses over the doors reach 2.46,
    /// so a lower wall would leave them sticking out above it.
    /// </summary>
    public const float WallHeight = 2.6f;
    /// <summary>
    /// Height of the hump's landing. Pad lifts a hump pad by the same value, which keeps it on the
    /// landing when this changes.
    /// </summary>
    public const float RampRise = 0.4f;
    /// <summary>
    /// Length of one ramp measured along the floor; the sloping box itself is longer.
    /// </summary>
    public const float RampRun = 3f;

    /// <summary>
    /// Entrance and Ward are constants because they serve as template names, so a recipe must use
    /// exactly the same text.
    /// </summary>
    public const string Entrance = "Entrance";
    public const string Ward = "Ward";

    /// <summary>A kind of pad: the fling it gives the passenger, the spin it gives the stretcher, and how it looks.</summary>
    public sealed record PadKind(string Name, Vector3 Force, float Spin, PadShape Shape, bool OnHump = false);

    public enum PadShape
    {
        Bumper,
        Ahead,
        Back,
    }

    /// <summary>
    /// Each entry becomes one template called by its Name. Force and Spin act as changes of
    /// velocity, since ForceZone applies both with ForceMode.VelocityChange, so a heavier body is
    /// flung just as fast. The back pads are the ahead pads with z negated.
    /// </summary>
    public static readonly PadKind[] Pads =
    [
        new("Pad.Up", new Vector3(0f, 7.5f, 0f), 2.5f, PadShape.Bumper),
        new("Pad.Up.Strong", new Vector3(0f, 9.5f, 0f), 3.5f, PadShape.Bumper),
        new("Pad.Ahead", new Vector3(0f, 7f, 2.2f), 2.5f, PadShape.Ahead),
        new("Pad.Ahead.Strong", new Vector3(0f, 8.5f, 3.4f), 3.5f, PadShape.Ahead),
        new("Pad.Back", new Vector3(0f, 7f, -2.2f), 2.5f, PadShape.Back),
        new("Pad.Back.Strong", new Vector3(0f, 8.5f, -3.4f), 3.5f, PadShape.Back),
        new("Hump.Pad", new Vector3(0f, 7.5f, 0f), 2.5f, PadShape.Bumper, OnHump: true),
    ];

    /// <summary>
    /// The passenger and the flow are stored in or wired to the pieces while they are built, so
    /// both must exist before this call.
    /// </summary>
    public static void BuildAll(RigidBody passenger, LevelFlow flow)
    {
        EntranceSlice();
        Plain("Corridor", 6f);
        Plain("Corridor.Long", 10f);
        Hump("Ramp.Hump");
        foreach (var pad in Pads) Pad(pad, passenger, flow);
        WardSlice(flow);
    }

    /// <summary>
    /// Starts a piece: the edge marker at z = length shows where it ends. The length has to equal
    /// the z1 given to Floor and Walls, or a gap or an overlap appears at the joint.
    /// </summary>
    private static (SceneObject Root, Transform T) Slice(string name, float length)
    {
        var root = SceneObject.CreateTemplate(name);
        var slice = root.AddComponent<LevelSlice>();
        slice.edge = KitShapes.Empty(root.Transform, "Edge", new Vector3(0f, 0f, length)).Transform;
        return (root, root.Transform);
    }

    private static void EntranceSlice()
    {
        var (_, t) = Slice(Entrance, 4f);
        // Floor and walls begin 8 units behind the origin, so this piece suits only the start of a
        // corridor: a piece ending at its origin would overlap it.
        Floor(t, -8f, 4f);
        Walls(t, -8f, 4f);
        // The doors the stretcher came in by, behind it.
        KitShapes.Box(t, "Back wall", new Vector3(0f, WallHeight * 0.5f, -8f), new Vector3(HalfWidth * 2f + 0.4f, WallHeight, 0.2f), Palette.Wall);
        KitShapes.Box(t, "Entry door", new Vector3(-0.5f, 1.05f, -7.88f), new Vector3(0.95f, 2.1f, 0.06f), Palette.Door);
        KitShapes.Box(t, "Entry door", new Vector3(0.5f, 1.05f, -7.88f), new Vector3(0.95f, 2.1f, 0.06f), Palette.Door);
        Sign(t, new Vector3(0f, 2.35f, -7.85f), "EMERGENCY", Palette.Red, 0f);
        KitShapes.Box(t, "Start line", new Vector3(0f, 0.006f, 1.4f), new Vector3(HalfWidth * 2f, 0.01f, 0.12f), Palette.FloorStripe).CastShadows = false;
        Desk(t, new Vector3(-1.15f, 0f, -3.5f));
    }

    private static void Plain(string name, float length)
    {
        var (_, t) = Slice(name, length);
        Floor(t, 0f, length);
        Walls(t, 0f, length);
        Plant(t, new Vector3(HalfWidth - 0.3f, 0f, length * 0.5f));
        Bench(t, new Vector3(-HalfWidth + 0.3f, 0f, length * 0.5f));
    }

    private static void Hump(string name)
    {
        // Two ramps of 3, a landing of 2 and 1 flat unit at each end: 10 in all. HumpAt therefore
        // starts at z 1 and finishes at z 9.
        float length = RampRun * 2f + 2f + 2f;
        var (_, t) = Slice(name, length);
        Floor(t, 0f, length);
        Walls(t, 0f, length);
        HumpAt(t, 1f);
    }

    // Up a ramp, along a short landing and down again, from z0.
    private static void HumpAt(Transform t, float z0)
    {
        // The pitch in degrees, as MathX.Euler is given them: a rise of 0.4 over a run of 3 is
        // about 7.6.
        float angle = MathF.Atan2(RampRise, RampRun) * 180f / MathF.PI;
        // The box must be as long as the hypotenuse, about 3.03, to cover the full run once
        // tilted.
        float slope = MathF.Sqrt(RampRise * RampRise + RampRun * RampRun);
        const float thick = 0.3f;
        // The centre is lowered by half the thickness so that the top face, not the middle of the
        // box, climbs from y 0 to 0.4. The negative pitch raises the +z end; the ramp down uses
        // the positive one.
        var up = Ramp(t, "Ramp up", new Vector3(0f, RampRise * 0.5f - thick * 0.5f, z0 + RampRun * 0.5f), new Vector3(HalfWidth * 2f, thick, slope), -angle);
        // A solid block from the floor up to RampRise; with z0 at 1 it fills z 4 to 6, between the
        // two ramps.
        var landing = KitShapes.Box(t, "Landing", new Vector3(0f, RampRise * 0.5f, z0 + RampRun + 1f), new Vector3(HalfWidth * 2f, RampRise, 2f), Palette.Ramp);
        Solid(landing.SceneObject);
        var down = Ramp(t, "Ramp down", new Vector3(0f, RampRise * 0.5f - thick * 0.5f, z0 + RampRun * 1.5f + 2f), new Vector3(HalfWidth * 2f, thick, slope), angle);
        _ = up;
        _ = down;
        // Hazard stripes where each ramp starts, so the slope reads from above.
        for (int i = -3; i <= 3; i++)
        {
            // Seven stripes at x -1.5 to 1.5. Each is 0.3 deep and centred 0.15 outside the ramp,
            // so it ends just where the slope begins.
            KitShapes.Box(t, "Ramp stripe", new Vector3(i * 0.5f, 0.01f, z0 - 0.15f), new Vector3(0.25f, 0.012f, 0.3f), Palette.RampStripe).CastShadows = false;
            KitShapes.Box(t, "Ramp stripe", new Vector3(i * 0.5f, 0.01f, z0 + RampRun * 2f + 2f + 0.15f), new Vector3(0.25f, 0.012f, 0.3f), Palette.RampStripe).CastShadows = false;
        }
    }

    private static MeshRenderer Ramp(Transform t, string name, Vector3 at, Vector3 size, float pitch)
    {
        var ramp = KitShapes.Box(t, name, at, size, Palette.Ramp);
        ramp.Transform.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        Solid(ramp.SceneObject);
        return ramp;
    }

    private static void Pad(PadKind kind, RigidBody passenger, LevelFlow flow)
    {
        // The hump variant needs the same 10 units as the plain hump; a flat pad piece is 7 long
        // with its pad in the middle, at z 3.5.
        float length = kind.OnHump ? RampRun * 2f + 4f : 7f;
        var (_, t) = Slice(kind.Name, length);
        Floor(t, 0f, length);
        Walls(t, 0f, length);
        float y = 0f;
        float z = length * 0.5f;
        if (kind.OnHump)
        {
            HumpAt(t, 1f);
            y = RampRise;
            // One flat unit, the ramp and half the landing: z 5, the middle of the landing.
            z = 1f + RampRun + 1f;
        }
        var pad = KitShapes.Empty(t, "Force pad", new Vector3(0f, y, z));
        // The visible parts hang under their own child, apart from the trigger volume, so they can
        // be moved or scaled without changing where the pad fires.
        PadLooks(KitShapes.Empty(pad.Transform, "Looks", Vector3.Zero).Transform, kind);
        var volume = new SceneObject("Pad volume", pad.Transform);
        volume.Layer = PoorGuyLayers.Pad;
        // The box stands from the pad's surface to 1.4 above it and is only 0.5 deep against the
        // plate's 1.1, so a body fires it near the middle of the plate rather than at its rim.
        KitShapes.AddBoxCollider(volume, new Vector3(1.4f, 1.4f, 0.5f), new Vector3(0f, 0.7f, 0f), trigger: true);
        var zone = volume.AddComponent<ForceZone>();
        zone.poorGuy = passenger;
        zone.poorGuyForce = kind.Force;
        zone.torque = kind.Spin;
        PadFeedback.Wire(zone, pad.Transform, flow);
    }

    private static void PadLooks(Transform pad, PadKind kind)
    {
        var color = kind.Shape switch
        {
            PadShape.Ahead => Palette.PadAhead,
            PadShape.Back => Palette.PadBack,
            _ => Palette.PadUp,
        };
        // The strong look follows from the upward force, not from the name: 8.5 and 9.5 count as
        // strong, 7 and 7.5 do not. Tuning a force across 8 changes the pad's markings too.
        bool strong = kind.Force.Y > 8f;
        var plate = KitShapes.Box(pad, "Pad plate", new Vector3(0f, 0.02f, 0f), new Vector3(1.5f, 0.04f, 1.1f), Palette.SteelDark);
        plate.CastShadows = false;
        KitShapes.Box(pad, "Pad top", new Vector3(0f, 0.045f, 0f), new Vector3(1.35f, 0.02f, 0.95f), color).CastShadows = false;
        switch (kind.Shape)
        {
            case PadShape.Bumper:
                // Rings: a bumper that kicks straight up.
                KitShapes.Cylinder(pad, "Ring", new Vector3(0f, 0.06f, 0f), 0.8f, 0.02f, Palette.PadArrow).CastShadows = false;
                // Each disc is narrower and 0.005 higher than the one below, so the alternating
                // colours show as rings.
                KitShapes.Cylinder(pad, "Ring", new Vector3(0f, 0.065f, 0f), 0.6f, 0.02f, color).CastShadows = false;
                KitShapes.Cylinder(pad, "Ring", new Vector3(0f, 0.07f, 0f), 0.36f, 0.02f, Palette.PadArrow).CastShadows = false;
                if (strong) KitShapes.Cylinder(pad, "Ring", new Vector3(0f, 0.075f, 0f), 0.16f, 0.02f, Palette.Red).CastShadows = false;
                break;
            default:
                float dir = kind.Shape == PadShape.Ahead ? 1f : -1f;
                // Both offsets are multiplied by dir, so the back pad mirrors the ahead pad. The
                // strong pad's third chevron goes into the gap between these two.
                Chevron(pad, -0.22f * dir, dir);
                Chevron(pad, 0.18f * dir, dir);
                if (strong) Chevron(pad, 0.0f, dir);
                break;
        }
    }

    // A "V" on the pad pointing along +z (dir 1) or -z (dir -1).
    private static void Chevron(Transform pad, float z, float dir)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var bar = KitShapes.Box(pad, "Arrow", new Vector3(side * 0.17f, 0.065f, z), new Vector3(0.5f, 0.02f, 0.1f), Palette.PadArrow);
            // The two bars turn opposite ways so that their inner ends meet at the tip. For side 1
            // and dir 1 the yaw is 35, which swings the outer end towards -z and leaves the tip at
            // +z.
            bar.Transform.LocalRotation = MathX.Euler(0f, side * dir * 35f, 0f);
            bar.CastShadows = false;
        }
    }

    private static void WardSlice(LevelFlow flow)
    {
        const float length = 9f;
        var (root, t) = Slice(Ward, length);
        Floor(t, 0f, length);
        Walls(t, 0f, length);
        KitShapes.Box(t, "End wall", new Vector3(0f, WallHeight * 0.5f, length), new Vector3(HalfWidth * 2f + 0.4f, WallHeight, 0.2f), Palette.Wall);
        Sign(t, new Vector3(0f, 2.2f, length - 0.12f), "WARD", Palette.GoalSign, 180f);
        // The delivery bay: a green floor with a cross, and the volume that hears the passenger arrive.
        KitShapes.Box(t, "Bay", new Vector3(0f, 0.006f, 4.5f), new Vector3(HalfWidth * 2f - 0.4f, 0.01f, 5f), Palette.Goal).CastShadows = false;
        KitShapes.Box(t, "Bay cross", new Vector3(0f, 0.012f, 4.5f), new Vector3(0.3f, 0.01f, 1.4f), Palette.Sheet).CastShadows = false;
        KitShapes.Box(t, "Bay cross", new Vector3(0f, 0.012f, 4.5f), new Vector3(1.4f, 0.01f, 0.3f), Palette.Sheet).CastShadows = false;
        // Twelve squares of 0.3 make 3.6, the full clear width, starting half a square in from the
        // left wall. They lie along the bay's front edge at z 2.
        for (int i = 0; i < 12; i++)
            KitShapes.Box(t, "Finish line", new Vector3(-HalfWidth + 0.15f + i * 0.3f, 0.012f, 2f), new Vector3(0.3f, 0.01f, 0.3f), i % 2 == 0 ? Palette.Sheet : Palette.RampStripe).CastShadows = false;
        Bed(t, new Vector3(1.05f, 0f, 7.3f));
        Bed(t, new Vector3(-1.05f, 0f, 7.3f));
        var volume = new SceneObject("Finish volume", t);
        volume.Layer = PoorGuyLayers.Finish;
        // With a depth of 5 the volume covers z 2.1 to 7.1, nearly the same stretch as the green
        // bay, and it reaches from the floor to 2.6.
        volume.Transform.LocalPosition = new Vector3(0f, 1.3f, 4.6f);
        KitShapes.AddBoxCollider(volume, new Vector3(HalfWidth * 2f, 2.6f, 5f), Vector3.Zero, trigger: true);
        var finish = volume.AddComponent<TriggerListener>();
        // The listener is set to the passenger's tag, as the delivery is about him and not the
        // stretcher; its event is then handed to the flow as the win.
        finish.TargetTag = PoorGuyLayers.PassengerTag;
        flow.WinOn(finish.onFire);
        _ = root;
    }

    private static void Floor(Transform t, float z0, float z1)
    {
        float len = z1 - z0, mid = (z0 + z1) * 0.5f;
        // The box is centred at -0.1 and 0.2 thick, which puts its top at y 0. The extra 0.4 of
        // width carries it under both walls.
        var floor = KitShapes.Box(t, "Floor", new Vector3(0f, -0.1f, mid), new Vector3(HalfWidth * 2f + 0.4f, 0.2f, len), Palette.Floor);
        floor.CastShadows = false;
        Solid(floor.SceneObject);
        // Tiles 1 long every 2 units, from half a unit in. Tiles, stripe and other floor markings
        // lie at slightly different heights so that overlapping faces do not flicker.
        for (float z = z0 + 1f; z < z1; z += 2f)
            KitShapes.Box(t, "Tile", new Vector3(0f, 0.002f, z), new Vector3(HalfWidth * 2f, 0.004f, 1f), Palette.FloorTile).CastShadows = false;
        KitShapes.Box(t, "Guide stripe", new Vector3(0.9f, 0.005f, mid), new Vector3(0.08f, 0.01f, len), Palette.FloorStripe).CastShadows = false;
    }

    // The far (left) wall is full height with doors and a band, facing the sun; the near (right) side is a low wall
    // with a handrail, so the camera looks over it.
    private static void Walls(Transform t, float z0, float z1)
    {
        float len = z1 - z0, mid = (z0 + z1) * 0.5f;
        var far = KitShapes.Box(t, "Wall", new Vector3(-HalfWidth - 0.1f, WallHeight * 0.5f, mid), new Vector3(0.2f, WallHeight, len), Palette.Wall);
        // The walls get a collider directly instead of through Solid, so they block bodies without
        // carrying the floor tag.
        far.SceneObject.AddComponent<BoxCollider>();
        KitShapes.Box(t, "Wall band", new Vector3(-HalfWidth + 0.005f, 1f, mid), new Vector3(0.02f, 0.25f, len), Palette.WallBand).CastShadows = false;
        KitShapes.Box(t, "Skirting", new Vector3(-HalfWidth + 0.005f, 0.06f, mid), new Vector3(0.03f, 0.12f, len), Palette.Skirting).CastShadows = false;
        var near = KitShapes.Box(t, "Low wall", new Vector3(HalfWidth + 0.1f, 0.45f, mid), new Vector3(0.2f, 0.9f, len), Palette.Wall);
        near.SceneObject.AddComponent<BoxCollider>();
        KitShapes.Box(t, "Handrail", new Vector3(HalfWidth - 0.02f, 0.8f, mid), new Vector3(0.05f, 0.05f, len), Palette.Wood).CastShadows = false;
        KitShapes.Box(t, "Low wall band", new Vector3(HalfWidth + 0.1f, 0.91f, mid), new Vector3(0.24f, 0.04f, len), Palette.WallBand).CastShadows = false;
        // A door every 5 units, the first 2.5 in and none within 1 of the end: a 6 or 7 long piece
        // gets one, a 10 long piece two, at 2.5 and 7.5.
        for (float z = z0 + 2.5f; z < z1 - 1f; z += 5f) Door(t, z);
    }

    private static void Door(Transform t, float z)
    {
        // Frame, door and window each stand a little further out from the wall than the one
        // before, so none is hidden by the layer behind it.
        KitShapes.Box(t, "Door frame", new Vector3(-HalfWidth + 0.02f, 1.1f, z), new Vector3(0.05f, 2.2f, 1.2f), Palette.DoorFrame).CastShadows = false;
        KitShapes.Box(t, "Door", new Vector3(-HalfWidth + 0.04f, 1.05f, z), new Vector3(0.05f, 2.05f, 1.05f), Palette.Door).CastShadows = false;
        KitShapes.Box(t, "Door window", new Vector3(-HalfWidth + 0.07f, 1.55f, z), new Vector3(0.02f, 0.4f, 0.5f), Palette.Window).CastShadows = false;
        Cross(t, new Vector3(-HalfWidth + 0.05f, 2.35f, z), 0.22f);
    }

    private static void Cross(Transform t, Vector3 at, float size)
    {
        KitShapes.Box(t, "Cross", at, new Vector3(0.02f, size, size * 0.33f), Palette.Red).CastShadows = false;
        KitShapes.Box(t, "Cross", at, new Vector3(0.02f, size * 0.33f, size), Palette.Red).CastShadows = false;
    }

    private static void Sign(Transform t, Vector3 at, string text, Color color, float yaw)
    {
        KitShapes.Box(t, "Sign", at, new Vector3(1.6f, 0.4f, 0.05f), color).CastShadows = false;
        var label = new SceneObject("Sign text", t);
        // The text floats just clear of the board, on the +z side for yaw 0 and on the -z side for
        // any other yaw, so only 0 and 180 give a readable sign.
        label.Transform.LocalPosition = at + new Vector3(0f, 0f, yaw == 0f ? 0.04f : -0.04f);
        label.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var mesh = label.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.Bold = true;
        mesh.LineHeight = 0.28f;
        mesh.Color = Palette.Sheet;
    }

    private static void Plant(Transform t, Vector3 at)
    {
        KitShapes.Cylinder(t, "Pot", at + new Vector3(0f, 0.2f, 0f), 0.35f, 0.4f, Palette.Pot);
        KitShapes.Sphere(t, "Leaves", at + new Vector3(0f, 0.65f, 0f), new Vector3(0.55f, 0.6f, 0.55f), Palette.Plant);
    }

    private static void Bench(Transform t, Vector3 at)
    {
        KitShapes.Box(t, "Bench seat", at + new Vector3(0f, 0.45f, 0f), new Vector3(0.4f, 0.06f, 1.6f), Palette.Wood);
        // The back is offset towards -x, so a bench fits only against the left wall.
        KitShapes.Box(t, "Bench back", at + new Vector3(-0.15f, 0.75f, 0f), new Vector3(0.06f, 0.5f, 1.6f), Palette.Wood);
        KitShapes.Box(t, "Bench legs", at + new Vector3(0f, 0.21f, 0f), new Vector3(0.32f, 0.42f, 1.4f), Palette.SteelDark);
    }

    private static void Desk(Transform t, Vector3 at)
    {
        KitShapes.Box(t, "Desk", at + new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 1f, 2.2f), Palette.Wood);
        KitShapes.Box(t, "Desk top", at + new Vector3(0f, 1.02f, 0f), new Vector3(1f, 0.05f, 2.3f), Palette.Sheet);
        KitShapes.Box(t, "Screen", at + new Vector3(-0.1f, 1.25f, 0.4f), new Vector3(0.1f, 0.35f, 0.5f), Palette.SteelDark);
    }

    private static void Bed(Transform t, Vector3 at)
    {
        KitShapes.Box(t, "Bed frame", at + new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.2f, 2f), Palette.Steel);
        KitShapes.Box(t, "Bed mattress", at + new Vector3(0f, 0.52f, 0f), new Vector3(0.95f, 0.16f, 1.95f), Palette.Sheet);
        // The blanket is shifted towards -z and leaves the mattress bare at the headboard, which
        // faces the ward's end wall.
        KitShapes.Box(t, "Bed blanket", at + new Vector3(0f, 0.61f, -0.3f), new Vector3(0.97f, 0.04f, 1.3f), Palette.WallBand);
        KitShapes.Box(t, "Bed head", at + new Vector3(0f, 0.7f, 0.95f), new Vector3(1f, 0.7f, 0.06f), Palette.Steel);
    }

    /// <summary>
    /// Marks a surface as floor and makes it collide. Floors, ramps and landings all go through
    /// here, so a check for the floor tag treats them alike.
    /// </summary>
    private static void Solid(SceneObject o)
    {
        o.Tag = PoorGuyLayers.FloorTag;
        o.AddComponent<BoxCollider>();
    }
}
