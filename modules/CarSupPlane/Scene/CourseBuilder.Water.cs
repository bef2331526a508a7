/*
 * Dresses the sea and sky stretches of a course and builds the walls that stand in them. Build
 * calls Sea or Sky once per stretch and, after the gate arrays are filled, SeaWall or SkyWall once
 * per gate. Sea and Sky both lay their water through Surface, whose top is y = 0, over a bed whose
 * top is CourseBands.SeaBed. Scatter comes from arithmetic on loop counters and positions rather
 * than random numbers, so one layout gives the same scenery on each build. The walls take their
 * opening from the same gate arrays FormGuard tests, so what is seen and what knocks a racer back
 * must change together.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

internal static partial class CourseBuilder
{
    /// <summary>
    /// Half the width of water and bed: 120 units across in all, against 15 for the course itself,
    /// so the sea runs on well past the lanes.
    /// </summary>
    private const float SeaHalf = 60f;

    /// <summary>A sea stretch: the surface, the sandy bed with weed and rocks, and the open sea either side.</summary>
    private static void Sea(Transform parent, float z0, float z1, string? before, string? after)
    {
        var sea = new SceneObject("Sea", parent).Transform;
        // After a road the water and bed start 27 units early (SlipwayLength 25 plus 2), reaching
        // back past the boundary. Beside a sky stretch nothing is added, because Sky lays its own
        // water from that same boundary.
        float from = z0 - (before == Forms.Car ? SlipwayLength + 2f : 0f);
        float to = z1 + (after == Forms.Car ? BeachLength : 0f);
        Surface(sea, from, to);
        float mid = (from + to) * 0.5f;
        // The box is centred half its 1 unit thickness below SeaBed, which puts its top face
        // exactly at SeaBed, where weed and rocks are placed.
        KitShapes.Box(sea, "sea bed", new Vector3(0f, CourseBands.SeaBed - 0.5f, mid), new Vector3(SeaHalf * 2f, 1f, to - from), Palette.SeaBed);
        int k = 0;
        for (float z = from + 8f; z < to - 4f; z += 15f, k++)
        {
            // 53 % 13 is 1, so x climbs 1.1 per step from -6.6 to 6.6 and starts over after 13
            // steps.
            float x = ((k * 53) % 13 - 6f) * 1.1f;
            // Clears the middle of the course: -1.1, 0 and 1.1 become 2.9, 4 and 5.1.
            if (MathF.Abs(x) < 2f) x += 4f;
            if (k % 3 == 0) KitShapes.Sphere(sea, "sand hill", new Vector3(x * 2.2f, CourseBands.SeaBed, z), new Vector3(6f, 1.4f, 5f), Palette.SeaBedDark);
            Weed(sea, new Vector3(x, CourseBands.SeaBed, z), 2.5f + (k % 4));
            // Negating x puts the rock on the other side from this step's weed; at k = 1, weed at
            // -5.5 gives a rock at 7.7.
            if (k % 2 == 1) KitProps.Rock(sea, new Vector3(-x * 1.4f, CourseBands.SeaBed, z + 4f), 1.6f + (k % 3) * 0.5f);
        }
    }

    /// <summary>A sky stretch over the open sea: the water far below, white clouds off to the sides.</summary>
    private static void Sky(Transform parent, float z0, float z1, string? before, string? after)
    {
        var sky = new SceneObject("Sky", parent).Transform;
        float from = z0 - (before == Forms.Car ? 2f : 0f);
        float to = z1 + (after == Forms.Car ? 2f : 0f);
        Surface(sky, from, to);
        KitShapes.Box(sky, "sea bed", new Vector3(0f, CourseBands.SeaBed - 0.5f, (from + to) * 0.5f), new Vector3(SeaHalf * 2f, 1f, to - from), Palette.SeaBed);
        int k = 0;
        for (float z = from + 20f; z < to - 10f; z += 34f, k++)
        {
            float side = k % 2 == 0 ? -1f : 1f;
            // Clouds keep 16 to 27 units from the centre line, outside HalfWidth, at heights 8 to
            // 21. For example k = 1 gives x = 23, y = 13 and scale 1.3.
            Cloud(sky, new Vector3(side * (16f + (k * 7) % 12), 8f + (k * 5) % 14, z), 1f + (k % 3) * 0.3f, Palette.Cloud);
        }
        // Foam belongs only where the racers come up out of the water, not where they take off
        // from a road.
        if (before == Forms.Submarine) Splash(sky, z0);
    }

    /// <summary>
    /// Lays the water sheet and its foam ripples between two z positions; both kinds of stretch use
    /// it, so their water meets at one level.
    /// </summary>
    private static void Surface(Transform parent, float from, float to)
    {
        float mid = (from + to) * 0.5f;
        // Centred at -0.05 and 0.1 thick, so the top face lies at y = 0.
        var surface = KitShapes.Box(parent, "sea surface", new Vector3(0f, -0.05f, mid), new Vector3(SeaHalf * 2f, 0.1f, to - from), Palette.Water);
        surface.CastShadows = false;
        int k = 0;
        for (float z = from + 5f; z < to - 3f; z += 10f, k++)
        {
            float side = k % 2 == 0 ? -1f : 1f;
            // The sideways offset follows z, not k: z = 38 gives 494 % 9 = 8, so x = -12 on the
            // left, and z = 48 gives 3, so x = 7 on the right. The strip's underside rests at y =
            // 0, which keeps it from sharing a face with the water.
            KitShapes.Box(parent, "ripple", new Vector3(side * (4f + (z * 13f % 9f)), 0.01f, z), new Vector3(2.4f, 0.02f, 0.12f), PropColors.Foam).CastShadows = false;
        }
    }

    /// <summary>
    /// Plants two crossed blades; at is the point on the bed, and each blade is raised by half its
    /// height to stand there.
    /// </summary>
    private static void Weed(Transform parent, Vector3 at, float height)
    {
        for (int i = 0; i < 2; i++)
        {
            var blade = KitShapes.Box(parent, "weed", at + new Vector3(i * 0.4f - 0.2f, height * 0.5f, i * 0.2f), new Vector3(0.18f, height, 0.18f), Palette.Weed);
            // The factor i * 2 - 1 is -1 then 1, so the blades lean opposite ways.
            blade.Transform.LocalRotation = MathX.Euler(8f * (i * 2 - 1), 0f, 10f * (i * 2 - 1));
            blade.CastShadows = false;
        }
    }

    /// <summary>A ring of foam where the submarines burst out of the sea as airplanes.</summary>
    private static void Splash(Transform parent, float z)
    {
        // Makes two staggered rows, 30 and 34 units past the boundary, spread from x = -7.5 to
        // 7.5.
        for (int i = 0; i < 6; i++)
            KitShapes.Sphere(parent, "foam", new Vector3(-7.5f + i * 3f, 0.05f, z + 30f + (i % 2) * 4f), new Vector3(2.6f, 0.3f, 2.2f), PropColors.Foam).CastShadows = false;
    }

    /// <summary>A wall under the sea: a reef from the bed up to the opening, an iceberg from the opening up through the surface.</summary>
    private static void SeaWall(Transform parent, Course course, int g)
    {
        var wall = new SceneObject("Sea wall", parent).Transform;
        float z = course.gateZ[g], low = course.gateLow[g], high = course.gateHigh[g], depth = course.gateHalfDepth * 2f;
        // Height from bed to opening; centring the box at half of it brings its top exactly to
        // low.
        float reef = low - CourseBands.SeaBed;
        KitShapes.Box(wall, "reef", new Vector3(0f, CourseBands.SeaBed + reef * 0.5f, z), new Vector3(HalfWidth * 2f + 2f, reef, depth), Palette.Reef);
        for (int i = 0; i < 5; i++)
        {
            var color = i % 2 == 0 ? Palette.Coral : Palette.CoralYellow;
            KitShapes.Sphere(wall, "coral", new Vector3(-6f + i * 3f, low, z - 0.6f + (i % 2) * 1.1f), new Vector3(1.5f, 1f, 1.3f), color);
        }
        // The iceberg hangs from high up to y = 2.5. With high = -3, ice is 5.5 and the box spans
        // -3 to 2.5.
        float ice = 2.5f - high;
        KitShapes.Box(wall, "iceberg", new Vector3(0f, high + ice * 0.5f, z), new Vector3(HalfWidth * 2f + 2f, ice, depth + 0.4f), Palette.Ice);
        // Its front face stands 0.05 ahead of the iceberg's and it is 0.1 wider, so the two faces
        // never coincide and flicker.
        KitShapes.Box(wall, "iceberg shade", new Vector3(0f, high + 0.4f, z - 0.25f), new Vector3(HalfWidth * 2f + 2.1f, 0.8f, depth), Palette.IceShade);
        var peak = KitShapes.Cone(wall, "iceberg peak", new Vector3(-2f, 3.5f, z), 7f, 4f, Palette.Ice);
        peak.CastShadows = false;
    }

    /// <summary>A wall in the sky: a rock stack up from the sea to the opening, a storm bank from the opening up past the clouds.</summary>
    private static void SkyWall(Transform parent, Course course, int g)
    {
        var wall = new SceneObject("Sky wall", parent).Transform;
        float z = course.gateZ[g], low = course.gateLow[g], high = course.gateHigh[g], depth = course.gateHalfDepth * 2f;
        // The stack starts at y = -1, below the water surface, so no gap shows at its foot, and
        // ends at low.
        float stack = low + 1f;
        KitShapes.Box(wall, "rock stack", new Vector3(0f, -1f + stack * 0.5f, z), new Vector3(HalfWidth * 2f + 2f, stack, depth), Palette.Rock);
        KitShapes.Box(wall, "grass top", new Vector3(0f, low - 0.2f, z), new Vector3(HalfWidth * 2f + 2.2f, 0.4f, depth + 0.2f), Palette.Grass);
        KitShapes.Box(wall, "rock shade", new Vector3(0f, -1f + stack * 0.3f, z - 0.3f), new Vector3(HalfWidth * 2f + 2.1f, stack * 0.25f, depth), Palette.RockDark);
        float storm = CourseBands.SkyCeiling + 8f - high;
        // The bank starts 1.2 above the opening, leaving that strip to the lower puffs. Its front
        // is set back 0.8 from the wall's front while its back stays flush.
        KitShapes.Box(wall, "storm", new Vector3(0f, high + 1.2f + storm * 0.5f, z + 0.4f), new Vector3(HalfWidth * 2f + 2f, storm, depth - 0.8f), Palette.Storm);
        // A dark row of puffs along the underside and a lighter one above it make the bank read as a storm cloud rather than a slab.
        for (int i = 0; i < 6; i++)
        {
            // Varies from 0 to 0.9 by puff and gate. Since g * 5 % 10 is only 0 or 5, even and odd
            // gates give two patterns; i = 1, g = 1 gives 0.2 and a size of 3.32.
            float jitter = ((i * 7 + g * 5) % 10) / 10f;
            KitShapes.Sphere(wall, "storm puff", new Vector3(-7.5f + i * 3f, high + 0.9f, z - 0.5f), new Vector3(3.8f, 2f, depth + 1.4f), i % 2 == 0 ? Palette.StormDark : Palette.Storm).CastShadows = false;
            float size = 3f + jitter * 1.6f;
            KitShapes.Sphere(wall, "storm puff", new Vector3(-6.2f + i * 2.5f, high + 3.6f + jitter, z - 0.9f), new Vector3(size, size * 0.9f, 1.6f), i % 3 == 0 ? Palette.StormLight : Palette.Storm).CastShadows = false;
        }
        // Hangs down into the opening for looks only; FormGuard's limit remains gateHigh.
        var bolt = KitShapes.Box(wall, "bolt", new Vector3(3f, high - 0.2f, z - depth * 0.5f - 0.4f), new Vector3(0.35f, 1.8f, 0.1f), Palette.Bolt);
        bolt.Transform.LocalRotation = MathX.Euler(0f, 0f, 25f);
        bolt.CastShadows = false;
    }

    /// <summary>
    /// Groups three overlapping puffs under one node. Offsets and sizes share the scale, so a
    /// larger cloud keeps its shape.
    /// </summary>
    private static void Cloud(Transform parent, Vector3 at, float scale, Color color)
    {
        var cloud = new SceneObject("cloud", parent).Transform;
        cloud.LocalPosition = at;
        KitShapes.Sphere(cloud, "puff", Vector3.Zero, new Vector3(6f, 3f, 4f) * scale, color).CastShadows = false;
        KitShapes.Sphere(cloud, "puff", new Vector3(2.6f, 0.6f, 0.4f) * scale, new Vector3(4f, 3.2f, 3.4f) * scale, color).CastShadows = false;
        KitShapes.Sphere(cloud, "puff", new Vector3(-2.4f, 0.3f, -0.3f) * scale, new Vector3(3.6f, 2.6f, 3f) * scale, color).CastShadows = false;
    }
}
