namespace Zeltor.CarSupPlane;

/// <summary>A wall across the course with one opening: at <see cref="at"/> units into its stretch, open from <see cref="low"/> to <see cref="high"/>.</summary>
public sealed class CourseGate
{
    public float at;
    public float low;
    public float high;
}
