using System.Numerics;

namespace Zeltor.CanonBattle.Tests;

/// <summary>How a drag moves the cannon: full speed sideways while the finger moves horizontally, nothing while it rests or moves only up and down.</summary>
public sealed class MovementTests : BattleTest
{
    [Theory]
    [InlineData(6f, 0f, 1f)]
    [InlineData(-6f, 0f, -1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(4f, 6f, 1f)]
    [InlineData(-2f, -9f, -1f)]
    [InlineData(0f, 6f, 0f)]
    public void A_drag_moves_the_cannon_at_full_speed_sideways_only(float dx, float dy, float sign)
    {
        OpenField();
        PutFingerDown();
        DragBy(new Vector2(dx, dy), 4);
        // Measured while the finger keeps moving, so every step in between runs on a move.
        var from = Cannon.Transform.Position;
        long steps = Steps;
        DragBy(new Vector2(dx, dy), 12);
        var to = Cannon.Transform.Position;
        Assert.True(Steps - steps >= 8);
        Assert.Equal(sign * Cannon.speed * Time.FixedDeltaTime * (Steps - steps), to.X - from.X, 3);
        Assert.Equal((from.Y, from.Z), (to.Y, to.Z));
        Assert.Equal(new Vector3(sign, 0f, 0f), Cannon.moveDirection);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 60)]
    [InlineData(10, 60)]
    public void A_finger_resting_without_moving_leaves_the_cannon_still(int dragFirst, int restFrames)
    {
        OpenField();
        PutFingerDown();
        DragBy(new Vector2(5f, 0f), dragFirst);
        // One frame for a move already on its way, then the cannon must stand.
        Rest(1);
        var at = Cannon.Transform.Position;
        var wheel = Cannon.wheels[0].LocalRotation;
        long steps = Steps;
        Rest(restFrames);
        Assert.True(Steps > steps);
        Assert.Equal(at, Cannon.Transform.Position);
        Assert.Equal(Vector3.Zero, Cannon.moveDirection);
        Assert.Equal(wheel, Cannon.wheels[0].LocalRotation);
        Assert.Equal(0, Stage.Fired);
    }

    [Fact]
    public void The_cannon_stops_at_the_ends_of_its_rail_and_its_wheels_with_it()
    {
        OpenField();
        PutFingerDown();
        DragBy(new Vector2(2f, 0f), 40);
        Assert.Equal(Cannon.maxX, Cannon.Transform.Position.X, 3);
        var wheel = Cannon.wheels[0].LocalRotation;
        DragBy(new Vector2(2f, 0f), 10);
        Assert.Equal(Cannon.maxX, Cannon.Transform.Position.X, 3);
        Assert.Equal(wheel, Cannon.wheels[0].LocalRotation);
    }
}
