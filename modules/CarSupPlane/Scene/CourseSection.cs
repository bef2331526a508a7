namespace Zeltor.CarSupPlane;

/// <summary>One stretch of a course, driven in one form: road (car), sea (submarine) or sky (airplane).</summary>
public sealed class CourseSection
{
    public string form = "";
    public float length;
    public CourseGate[] gates = [];
}
