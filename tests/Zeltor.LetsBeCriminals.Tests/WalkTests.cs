/*
 * Checks how people move along the path types: heading and end point for an ordinary walker, and
 * the entry into the car for a criminal on a curve. Each test opens a small heist, steps through
 * the walk time and reads the person's transform.
 */
using System.Numerics;

namespace Zeltor.LetsBeCriminals.Tests;

public sealed class WalkTests : HeistTest
{
    public static TheoryData<string> PathTypes => new() { "Linear", "CatmullRom" };

    [Theory]
    [MemberData(nameof(PathTypes))]
    public void A_walker_faces_along_its_path_and_keeps_its_last_heading_at_the_end(string pathType)
    {
        OpenHeist(Heist([Boss([-11f, 20.5f], delayToWalk: 60f), Bystander([-4.8f, 4f], [[-4.8f, 8f], [-4.8f, 12f]], timeToWalk: 2f, pathType: pathType)]));
        var walker = PersonWith<Person>(r => r.role == PersonRoles.Bystander);
        // At 60 steps a second this is 0.5 of the 2 second walk, so the walker is still under way.
        Step(30);
        Assert.True(walker.Walking);
        Assert.True(walker.Transform.Forward.Z > 0.99f, $"walking up the pavement it faces {walker.Transform.Forward}");
        Step(Seconds(2f));
        Assert.False(walker.Walking);
        Assert.Equal(new Vector3(-4.8f, 0.06f, 12f), walker.Transform.Position);
        Assert.True(walker.Transform.Forward.Z > 0.99f, $"at the end it still faces {walker.Transform.Forward}");
    }

    [Fact]
    public void A_bezier_path_takes_its_points_in_threes_and_ends_at_the_car_door_for_a_criminal()
    {
        float[] parked = [2.3f, 16f];
        // Written out by hand because the Boss helper takes no path type. The 30 second delay
        // keeps the car parked while the seat is checked.
        OpenHeist(Heist(
            [new { role = "boss", from = new[] { -4.8f, 8f }, pathType = "CubicBezier", path = new[] { new[] { -4f, 10f }, new[] { -1f, 12f }, new[] { 0f, 14f } }, door = CarDoors.Driver, timeToWalk = 3f }],
            amountOfPassengers: 1, delayToRun: 30f, car: parked));
        Assert.True(StepUntil(() => Car.Passengers == 1, Seconds(4f)), "the boss walked the curve into the driver's door");
        Assert.Equal(Car.Transform, TheBoss.Transform.Parent);
        // The seat is compared in local space, as the boss is now a child of the car.
        Assert.Equal(CarDoors.Seat(CarDoors.Driver), TheBoss.Transform.LocalPosition);
    }
}
