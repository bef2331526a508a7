/*
 * Lays the road stretches of a course and dresses its start and finish. Road works out where the
 * flat part lies from the forms driven before and after it, adds the ramps that join it to sea or
 * sky, and hands the flat range to Markings and Verges. StartLine and FinishArch place the
 * chequered lines, and FinishArch calls Fans for the spectators and flags. The methods share no
 * changing state: each gets a parent and positions along z, and sizes across the road follow from
 * RoadHalf.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

internal static partial class CourseBuilder
{
    private const float RoadHalf = 6f;
    private const float Thickness = 1f;

    /// <summary>A road stretch: up the beach from the sea, or flat; then on, down a slipway into the sea or up a jump into the sky.</summary>
    private static void Road(Transform parent, float z0, float z1, string? before, string? after)
    {
        var road = new SceneObject("Road", parent).Transform;
        float flatFrom = z0;
        // Nothing comes before the first stretch, so its road starts RunUp behind z0 and the
        // racers have ground at their backs. After an airplane stretch the flat part starts at z0
        // itself, with no ramp.
        if (before == null) flatFrom = z0 - RunUp;
        else if (before == Forms.Submarine)
        {
            flatFrom = z0 + BeachLength;
            Slab(road, "beach ramp", new Vector3(0f, CourseBands.BeachFoot, z0), new Vector3(0f, 0f, flatFrom), RoadHalf * 2f, Thickness, Palette.Asphalt, solid: true);
            Sand(road, z0 - 10f, flatFrom + 10f);
        }
        // A ramp is taken out of the stretch's own length and ends exactly at z1; any other
        // follower, or none, lets the flat road run RunOut past z1. The stretch must be longer
        // than its ramps together, or flatTo falls before flatFrom and the lengths below turn
        // negative.
        float flatTo = after switch
        {
            Forms.Submarine => z1 - SlipwayLength,
            Forms.Airplane => z1 - JumpLength,
            _ => z1 + RunOut,
        };
        Slab(road, "road", new Vector3(0f, 0f, flatFrom), new Vector3(0f, 0f, flatTo), RoadHalf * 2f, Thickness, Palette.Asphalt, solid: true);
        Markings(road, flatFrom, flatTo);
        Verges(road, flatFrom, flatTo);
        if (after == Forms.Submarine)
            Slab(road, "slipway", new Vector3(0f, 0f, flatTo), new Vector3(0f, CourseBands.SlipwayBottom, z1), RoadHalf * 2f, Thickness, Palette.Asphalt, solid: true);
        else if (after == Forms.Airplane)
        {
            Slab(road, "jump", new Vector3(0f, 0f, flatTo), new Vector3(0f, CourseBands.JumpTop, z1), RoadHalf * 2f, Thickness, Palette.KerbRed, solid: true);
            // White chevrons up the jump say "take off here".
            for (int i = 0; i < 3; i++)
            {
                // Centres the chevrons in equal thirds of the ramp: s is 1/6, 1/2 and 5/6, which
                // puts them at heights 0.5, 1.5 and 2.5 on a jump 3 high. The extra 0.03 lifts
                // them clear of the asphalt.
                float s = (i + 0.5f) / 3f;
                var at = new Vector3(0f, CourseBands.JumpTop * s + 0.03f, flatTo + JumpLength * s);
                var chevron = KitShapes.Box(road, "chevron", at, new Vector3(RoadHalf * 1.6f, 0.05f, 1.2f), Palette.Line);
                // Tilts the flat box to the slope of the jump; a negative angle about right raises
                // the far end.
                chevron.Transform.LocalRotation = MathX.AngleAxis(-MathF.Atan2(CourseBands.JumpTop, JumpLength) * MathX.Rad2Deg, MathX.Right);
            }
            // The cliff the jump stands on.
            KitShapes.Box(road, "cliff", new Vector3(0f, -4f, flatTo + JumpLength * 0.5f), new Vector3(RoadHalf * 2f + 8f, 8f, JumpLength), Palette.RockDark);
        }
    }

    /// <summary>
    /// Paints the flat part only, so the ramps stay bare. Dashes are 4 long and start every 8,
    /// leaving gaps of 4.
    /// </summary>
    private static void Markings(Transform road, float from, float to)
    {
        float length = to - from;
        float mid = (from + to) * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The line spans 5.54 to 5.76 from the centre, just inside the road's edge at 6; the
            // kerb below it spans 6 to 6.6, starting where the asphalt stops.
            KitShapes.Box(road, "edge line", new Vector3(side * (RoadHalf - 0.35f), 0.01f, mid), new Vector3(0.22f, 0.02f, length), Palette.Line);
            KitShapes.Box(road, "kerb", new Vector3(side * (RoadHalf + 0.3f), 0.08f, mid), new Vector3(0.6f, 0.2f, length), Palette.Kerb);
        }
        // The dashed line between the two lanes.
        for (float z = from + 2f; z < to - 2f; z += 8f)
            KitShapes.Box(road, "dash", new Vector3(0f, 0.01f, z + 2f), new Vector3(0.22f, 0.02f, 4f), Palette.Line);
    }

    /// <summary>
    /// Fills the land beside the flat road with a field and a row of lamps and trees, placed by
    /// index instead of by chance, so the same range gives the same scenery each time.
    /// </summary>
    private static void Verges(Transform road, float from, float to)
    {
        float length = to - from;
        float mid = (from + to) * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // An 80 wide box centred 46.6 out begins at 6.6, flush with the kerb's outer side, and
            // its top lies at height 0, level with the road.
            KitShapes.Box(road, "field", new Vector3(side * (RoadHalf + 40.6f), -0.3f, mid), new Vector3(80f, 0.6f, length), side < 0 ? Palette.Grass : Palette.GrassDark);
            int k = 0;
            for (float z = from + 6f; z < to - 4f; z += 14f, k++)
            {
                // The remainder scatters the trees without a random source: k from 0 to 4 gives 0,
                // 2, 4, 1, 3, so x lies 9 to 13 from the centre. The kinds repeat every six steps:
                // tree, pine, lamp, pine, tree, lamp.
                float x = side * (RoadHalf + 3f + (k * 37 % 5));
                if (k % 3 == 2) KitProps.StreetLamp(road, new Vector3(side * (RoadHalf + 1.2f), 0f, z));
                else if (k % 2 == 0) KitProps.Tree(road, new Vector3(x, 0f, z), 3.2f + (k % 3) * 0.6f);
                else KitProps.PineTree(road, new Vector3(x + side * 2f, 0f, z + 5f), 4f + (k % 2));
            }
        }
    }

    /// <summary>
    /// The callers' range reaches 10 beyond the beach ramp at both ends, so sand shows before the
    /// ramp starts and after it meets the flat road.
    /// </summary>
    private static void Sand(Transform road, float from, float to)
    {
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(road, "beach", new Vector3(side * (RoadHalf + 20.5f), -0.6f, (from + to) * 0.5f), new Vector3(40f, 1.2f, to - from), Palette.SeaBed);
    }

    /// <summary>A chequered line across the road where the race starts.</summary>
    private static void StartLine(Transform parent)
    {
        // Twelve cells of 1 cover the road from -6 to 6 in two rows, 2.6 and 3.6 ahead of StartZ.
        // Only cells with an even sum are painted; the asphalt shows through as the others.
        for (int i = 0; i < 12; i++)
            for (int row = 0; row < 2; row++)
                if ((i + row) % 2 == 0)
                    KitShapes.Box(parent, "start check", new Vector3(-RoadHalf + 0.5f + i, 0.015f, Course.StartZ + 2.6f + row), new Vector3(1f, 0.02f, 1f), Palette.Line);
    }

    /// <summary>The finish: a chequered banner on two posts across the road.</summary>
    private static void FinishArch(Transform parent, float z)
    {
        var arch = new SceneObject("Finish arch", parent).Transform;
        // Everything below is placed relative to the line, so z 0 is the finish and negative z is
        // the side the racers come from.
        arch.LocalPosition = new Vector3(0f, 0f, z);
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(arch, "post", new Vector3(side * (RoadHalf + 0.6f), 3f, 0f), new Vector3(0.5f, 6f, 0.5f), Palette.Kerb);
        KitShapes.Box(arch, "banner", new Vector3(0f, 5.6f, 0f), new Vector3(RoadHalf * 2f + 1.6f, 1.4f, 0.2f), Palette.Line);
        // The checks sit at z -0.12, slightly proud of the banner's face at -0.1, so that they
        // show to oncoming racers. Their two rows cover heights 5 to 6.2, leaving a 0.1 rim on a
        // banner that spans 4.9 to 6.3.
        for (int i = 0; i < 14; i++)
            for (int row = 0; row < 2; row++)
                if ((i + row) % 2 == 0)
                    KitShapes.Box(arch, "check", new Vector3(-6.5f + i, 5.3f + row * 0.6f, -0.12f), new Vector3(1f, 0.6f, 0.05f), Palette.Checker);
        for (int i = 0; i < 12; i++)
            if (i % 2 == 0)
                KitShapes.Box(arch, "line check", new Vector3(-RoadHalf + 0.5f + i, 0.015f, 0f), new Vector3(1f, 0.02f, 1f), Palette.Checker);
        Fans(arch);
    }

    /// <summary>Fans of both racers by the line, blue on the player's side and red on the rival's, each waving a flag of its side's shape.</summary>
    private static void Fans(Transform arch)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var team = side < 0 ? Team.Player : Team.Rival;
            for (int i = 0; i < 3; i++)
            {
                var figure = HumanoidFigure.Build(arch, team.Pilot, name: "fan", rigs: false);
                // Each fan stands 1.3 further out and 2.2 further along than the last, so the
                // three form a slanted row from 3 before the line to 1.4 past it.
                figure.Transform.LocalPosition = new Vector3(side * (RoadHalf + 2.2f + i * 1.3f), 0f, -3f + i * 2.2f);
                // Turned a little more than a right angle, so the fans face the road and slightly
                // back toward the arriving racers.
                figure.Transform.LocalRotation = MathX.Euler(0f, side < 0 ? 110f : -110f, 0f);
                figure.SceneObject.AddComponent<Cheer>().animator = figure.Animator;
                figure.Animator?.Play("Victory");
            }
            // The pole stands 7.6 from the centre; both flags are offset from it toward the road.
            var pole = KitShapes.Box(arch, "flag pole", new Vector3(side * (RoadHalf + 1.6f), 2.5f, -4f), new Vector3(0.1f, 5f, 0.1f), Palette.Kerb);
            pole.CastShadows = false;
            // The player's flag is a pennant, the rival's a square: the sides read apart without their colours.
            if (side < 0) KitShapes.Cone(arch, "pennant", new Vector3(side * (RoadHalf + 1.6f) + 0.5f, 4.5f, -4f), 0.8f, 1.2f, team.Paint).Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            else KitShapes.Box(arch, "banner flag", new Vector3(side * (RoadHalf + 1.6f) - 0.55f, 4.5f, -4f), new Vector3(1f, 0.8f, 0.05f), team.Paint);
        }
    }
}
