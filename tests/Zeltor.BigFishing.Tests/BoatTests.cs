/*
 * Checks that the held stick moves the boat at its set speed at several frame rates, and that
 * releasing it stops the boat without turning it.
 */
using System.Numerics;

namespace Zeltor.BigFishing.Tests;

public sealed class BoatTests : BigFishingTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_held_stick_covers_the_speed_in_units_each_second_whatever_the_frame_rate(int fps)
    {
        FrameDelta = 1f / fps;
        OpenOn();
        var from = Boat.Transform.Position;
        // Running fps frames of 1/fps seconds makes one second, so the distance covered equals the
        // speed, within 5%. The deflection of 2 puts the pointer beyond the stick's radius.
        Steer(new Vector2(2f, 0f), fps, release: false);
        float covered = Boat.Transform.Position.X - from.X;
        Assert.InRange(covered, BigFishingScene.BoatSpeed * 0.95f, BigFishingScene.BoatSpeed * 1.05f);
        Assert.True(Vector3.Dot(Boat.Transform.Forward, Vector3.UnitX) > 0.999f, "the boat does not face the way it is steered");
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-0.6f, 0.8f)]
    [InlineData(0f, -1f)]
    public void A_released_stick_stops_the_boat_at_once_and_it_keeps_its_heading(float x, float y)
    {
        OpenOn();
        Steer(new Vector2(x, y) * 2f, 20);
        var heading = Boat.Transform.Forward;
        Step(2);
        var at = Boat.Transform.Position;
        Step(30);
        Assert.True(Vector3.Distance(at, Boat.Transform.Position) < 1e-3f, "the boat drifted on");
        Assert.True(Vector3.Dot(heading, Boat.Transform.Forward) > 0.9999f, "the boat turned");
        // Screen x maps to world X and screen y to world Z, so stick (-0.6, 0.8) must give heading
        // (-0.6, 0, 0.8).
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(x, 0f, y)), heading) > 0.99f);
        Assert.Equal(Vector3.Zero, Boat.Body!.Velocity);
    }
}
