/*
 * Covers the part of play where the thief walks by joystick and looks for a victim: resting,
 * walking, speed and the choice of victim. Steer drives the stick for a set number of frames, and
 * the tests compare the thief's position, rotation and animation state before and after.
 */
using System.Numerics;

namespace Zeltor.PickPocket.Tests;

public sealed class SeekTests : PickPocketTest
{
    [Fact]
    public void A_released_joystick_stands_the_thief_idle_facing_where_it_last_walked()
    {
        OpenOn();
        var look = Thief.animatorController!;
        Steer(new Vector2(-1f, 0.3f), 20);
        // Taken after Steer has lifted the thumb, so any later change means that the resting thief
        // drifted or turned.
        var facing = Thief.Transform.Rotation;
        var at = Thief.Transform.Position;
        Assert.Equal(Vector3.Zero, Thief.Direction);
        Step(30);

        Assert.Equal("Idle", look.CurrentStateName);
        Assert.True(MathX.Angle(facing, Thief.Transform.Rotation) < 0.01f, "the resting thief turned");
        Assert.True(Vector3.Distance(at, Thief.Transform.Position) < 1e-4f, "the resting thief moved");
    }

    [Fact]
    public void A_held_joystick_walks_the_thief_the_way_it_points_at_its_speed()
    {
        OpenOn();
        var look = Thief.animatorController!;
        var from = Thief.Transform.Position;
        // Twice the stick's radius to the left, so the finger is well beyond the edge. The thumb
        // stays down, since lifting it would switch the animation back to idle before the check.
        Steer(new Vector2(-2f, 0f), 31, release: false);
        Assert.Equal("Walk", look.CurrentStateName);
        var moved = Thief.Transform.Position - from;
        Assert.True(moved.X < -2f, $"the thief did not walk left ({moved})");
        Assert.True(MathF.Abs(moved.Z) < 0.05f);
        Assert.True(Vector3.Dot(Thief.Transform.Forward, -Vector3.UnitX) > 0.999f, "the thief does not face its way");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_same_held_time_covers_the_same_distance_at_any_frame_rate(int fps)
    {
        FrameDelta = 1f / fps;
        OpenOn();
        var from = Thief.Transform.Position;
        // The press puts the stick down; every frame after it is one frame of full deflection.
        Steer(new Vector2(-2f, 0f), fps, release: false);
        float covered = from.X - Thief.Transform.Position.X;
        // As many frames as the frame rate last one second (144 frames of 1/144 s), so the
        // distance equals the speed itself, within half a percent.
        float expected = PickPocketScene.ThiefSpeed;
        Assert.InRange(covered, expected * 0.995f, expected * 1.005f);
    }

    [Fact]
    public void A_robbed_victim_is_never_picked_again()
    {
        OpenOn();
        var victim = VictimNamed("Victim 1");
        // Listening starts before the walk, so the first entry is counted and a second would show
        // as 2.
        var entered = Count(Thief.onEnterTheftMode);
        WalkInto(victim);
        Assert.Equal(1, entered());
        // A drag of 1.1 screen heights passes full progress in one go.
        Drag(0f, 1.1f);
        Assert.False(victim.HasObject);
        // Standing by the robbed victim finds nothing more.
        Step(30);
        Assert.Equal(1, entered());
        Assert.True(Thief.SeekMode);
    }
}
