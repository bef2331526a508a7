using System.Numerics;

namespace Zeltor.LetsBeCriminals;

/// <summary>The getaway car's four doors by name: where each door's trigger stands, the seat behind it and where a passenger gets out, in the car's own space (it faces +Z, the driver sits on the left).</summary>
public static class CarDoors
{
    public const string Driver = "driver";
    public const string Passenger = "passenger";
    public const string RearLeft = "rearLeft";
    public const string RearRight = "rearRight";

    public static readonly string[] Names = [Driver, Passenger, RearLeft, RearRight];

    public const float SeatHeight = 0.2f;

    public static bool IsDoor(string? name) => name != null && Array.IndexOf(Names, name) >= 0;

    /// <summary>Where a person stands to get in: the middle of the door's trigger, on the ground.</summary>
    public static Vector3 Stand(string name) => new(Side(name) * 1.35f, 0f, Row(name));

    public static Vector3 Seat(string name) => new(Side(name) * 0.42f, SeatHeight, Row(name));

    public static Vector3 Exit(string name) => new(Side(name) * 1.9f, 0f, Row(name) + 0.2f);

    private static float Side(string name) => name is Driver or RearLeft ? -1f : 1f;

    private static float Row(string name) => name is Driver or Passenger ? 0.3f : -0.75f;
}
