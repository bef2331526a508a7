using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// Lays out an authored course along +Z from the start line: each stretch in its place (road, sea or sky), the walls
/// of the sea and sky stretches, a portal where each stretch after the first begins, and the finish on the last road.
/// </summary>
internal static partial class CourseBuilder
{
    /// <summary>Half the width of the course: both lanes and a margin.</summary>
    public const float HalfWidth = 7.5f;

    /// <summary>Road before the start line.</summary>
    public const float RunUp = 30f;

    /// <summary>Road after the end of the last stretch.</summary>
    public const float RunOut = 60f;

    public const float SlipwayLength = 25f;
    public const float JumpLength = 20f;
    public const float BeachLength = 30f;

    public static Course Build(Transform parent, CourseLayout layout)
    {
        var root = new SceneObject("Course", parent);
        var course = root.AddComponent<Course>();
        course.layoutName = layout.AssetName;
        int n = layout.sections.Length;
        course.starts = new float[n];
        course.ends = new float[n];
        course.forms = new string[n];
        int gates = 0;
        float z = 0f;
        for (int i = 0; i < n; i++)
        {
            course.starts[i] = z;
            z += layout.sections[i].length;
            course.ends[i] = z;
            course.forms[i] = layout.sections[i].form;
            gates += layout.sections[i].gates.Length;
        }
        course.finishZ = z - Course.FinishBeforeEnd;
        course.gateZ = new float[gates];
        course.gateLow = new float[gates];
        course.gateHigh = new float[gates];
        int g = 0;
        for (int i = 0; i < n; i++)
        {
            foreach (var gate in layout.sections[i].gates)
            {
                course.gateZ[g] = course.starts[i] + gate.at;
                course.gateLow[g] = gate.low;
                course.gateHigh[g] = gate.high;
                g++;
            }
        }

        var t = root.Transform;
        for (int i = 0; i < n; i++)
        {
            string? before = i > 0 ? course.forms[i - 1] : null;
            string? after = i + 1 < n ? course.forms[i + 1] : null;
            float z0 = course.starts[i], z1 = course.ends[i];
            switch (course.forms[i])
            {
                case Forms.Car:
                    Road(t, z0, z1, before, after);
                    break;
                case Forms.Submarine:
                    Sea(t, z0, z1, before, after);
                    break;
                default:
                    Sky(t, z0, z1, before, after);
                    break;
            }
            if (i > 0) PortalAt(t, course, i);
        }
        for (int k = 0; k < course.Gates; k++)
        {
            if (course.forms[course.SectionAt(course.gateZ[k])] == Forms.Submarine) SeaWall(t, course, k);
            else SkyWall(t, course, k);
        }
        StartLine(t);
        FinishArch(t, course.finishZ);
        return course;
    }

    /// <summary>The portal where stretch <paramref name="i"/> begins: a trigger across the course, as tall as the room the racers arrive in.</summary>
    private static void PortalAt(Transform parent, Course course, int i)
    {
        string form = course.forms[i];
        float z = course.starts[i];
        float low, high;
        switch (course.forms[i - 1])
        {
            case Forms.Car:
                float top = form == Forms.Submarine ? CourseBands.SlipwayBottom : CourseBands.JumpTop;
                low = top - 2.5f;
                high = top + 5f;
                break;
            default:
                var band = course.BandAt(z - 0.5f);
                low = band.Floor - 2f;
                high = band.Ceiling + 2f;
                break;
        }
        PortalBuilder.Build(parent, form, new Vector3(0f, (low + high) * 0.5f, z), new Vector3(HalfWidth * 2f, high - low, 2f));
    }

    private static MeshRenderer Slab(Transform parent, string name, Vector3 from, Vector3 to, float width, float thickness, Color color, bool solid)
    {
        // A box whose top face runs from one point to the other along the course.
        var d = to - from;
        float length = d.Length();
        var mid = (from + to) * 0.5f;
        float angle = MathF.Atan2(-d.Y, d.Z) * MathX.Rad2Deg;
        var rotation = MathX.AngleAxis(angle, MathX.Right);
        var centre = mid - Vector3.Transform(new Vector3(0f, thickness * 0.5f, 0f), rotation);
        var box = KitShapes.Box(parent, name, centre, new Vector3(width, thickness, length), color);
        box.Transform.LocalRotation = rotation;
        if (solid) box.SceneObject.AddComponent<BoxCollider>();
        return box;
    }
}
