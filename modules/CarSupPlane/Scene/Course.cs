using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// The built course as the race reads it: where each stretch begins and ends and in which form it is driven, the walls
/// and their openings, the room each form has at a point, and the finish.
/// </summary>
public sealed class Course : Behaviour
{
    /// <summary>Where racers stand at the start.</summary>
    public const float StartZ = 4f;

    /// <summary>How far before the end of the last stretch the finish line stands.</summary>
    public const float FinishBeforeEnd = 40f;

    public string layoutName = "";
    public float[] starts = [];
    public float[] ends = [];
    public string[] forms = [];
    public float[] gateZ = [];
    public float[] gateLow = [];
    public float[] gateHigh = [];

    /// <summary>Half the depth of a wall along the course.</summary>
    public float gateHalfDepth = 1.6f;

    public float finishZ;

    public int Sections => forms.Length;

    public int Gates => gateZ.Length;

    /// <summary>The stretch that holds <paramref name="z"/> (the first before the course, the last after it).</summary>
    public int SectionAt(float z)
    {
        for (int i = 0; i < ends.Length; i++)
            if (z < ends[i]) return i;
        return ends.Length - 1;
    }

    /// <summary>The first wall whose far side is still ahead of <paramref name="z"/>; <see cref="Gates"/> when none is.</summary>
    public int NextGate(float z)
    {
        for (int i = 0; i < gateZ.Length; i++)
            if (gateZ[i] + gateHalfDepth > z) return i;
        return gateZ.Length;
    }

    /// <summary>The room a submarine or airplane has at <paramref name="z"/>.</summary>
    public CourseBands.Band BandAt(float z)
    {
        int s = SectionAt(z);
        var band = CourseBands.Base(forms[s]);
        float into = z - starts[s];
        float left = ends[s] - z;
        if (s > 0 && forms[s - 1] != Forms.Car && into < CourseBands.Bend)
            band = CourseBands.Band.Lerp(CourseBands.Base(forms[s - 1]), band, Smooth(into / CourseBands.Bend));
        if (s + 1 < forms.Length && forms[s + 1] == Forms.Car && left < CourseBands.Bend)
            band = CourseBands.Band.Lerp(CourseBands.Landing(forms[s]), band, Smooth(left / CourseBands.Bend));
        return band;
    }

    /// <summary>Metres left to the finish from <paramref name="z"/>.</summary>
    public float ToFinish(float z) => MathF.Max(0f, finishZ - z);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
