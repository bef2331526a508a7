using System.Numerics;

namespace Zeltor.CanonBattle.Tests;

/// <summary>The wheels: they turn about the move direction crossed with up while the cannon rolls, and about its own axle, without turning, while it stands.</summary>
public sealed class WheelTests : BattleTest
{
    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(-1f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 0f, 1f)]
    public void The_wheel_axis_is_the_move_direction_crossed_with_up_or_the_facing_when_still(float mx, float mz, float ax, float az)
    {
        OpenField();
        Cannon.MoveTo(new Vector3(mx, 0f, mz));
        var axis = Cannon.WheelAxis;
        Assert.Equal(new Vector3(ax, 0f, az), new Vector3(axis.X, 0f, axis.Z));
        Assert.Equal(1f, axis.Length(), 4);
    }

    [Fact]
    public void Standing_still_the_wheel_axis_is_the_cannons_facing_and_the_wheels_keep_their_turn()
    {
        OpenField();
        var axis = Cannon.WheelAxis;
        Assert.Equal(Cannon.Transform.Forward, axis);
        var before = Array.ConvertAll(Cannon.wheels, w => w.LocalRotation);
        Step(Seconds(1f));
        for (int i = 0; i < before.Length; i++)
        {
            var q = Cannon.wheels[i].LocalRotation;
            Assert.True(MathX.IsFinite(q));
            Assert.Equal(before[i], q);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Rolling_turns_each_wheel_by_speed_degrees_a_step_about_that_axis(float direction)
    {
        OpenField();
        PutFingerDown();
        DragBy(new Vector2(4f * direction, 0f), 2);
        var wheel = Cannon.wheels[0];
        var before = wheel.LocalRotation;
        long steps = Steps;
        DragBy(new Vector2(4f * direction, 0f), 3);
        int taken = (int)(Steps - steps);
        Assert.True(taken >= 2);
        var turn = Quaternion.Inverse(before) * wheel.LocalRotation;
        Assert.Equal(Cannon.speed * taken, 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI, 2);
        // The turn is about the axis the cannon rolls on, in the wheel's own frame.
        var spin = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z) * MathF.Sign(turn.W));
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(spin, Vector3.UnitZ)), 3);
        // Seen from the world, the top of the wheel goes the way the cannon goes.
        var top = Vector3.Transform(Vector3.UnitY, wheel.Rotation);
        Assert.Equal(MathF.Sign(direction), MathF.Sign(top.X));
    }
}
