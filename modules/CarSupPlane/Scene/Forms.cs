namespace Zeltor.CarSupPlane;

/// <summary>The object names of a racer's three forms: what portals and course files name.</summary>
public static class Forms
{
    public const string Car = "Car";
    public const string Submarine = "Submarine";
    public const string Airplane = "Airplane";

    public static bool IsKnown(string? name) => name is Car or Submarine or Airplane;
}
