/*
 * Plays gestures into the running scene and counts what comes out of the cannon. Each test opens a
 * field, queues input on Script and plays it with RunScript, then compares rounds fired, rounds
 * left and balls in play. Those three are compared together, so a shot that takes no round, or a
 * round that yields no ball, fails the test.
 */
using System.Numerics;

namespace Zeltor.CanonBattle.Tests;

/// <summary>What fires the cannon: lifting the finger (or releasing Space) after a press made in play, once per lift.</summary>
public sealed class FiringTests : BattleTest
{
    public enum Gesture { Tap, LongHold, DragThenLift, SpaceKey }

    [Theory]
    [InlineData(Gesture.Tap)]
    [InlineData(Gesture.LongHold)]
    [InlineData(Gesture.DragThenLift)]
    [InlineData(Gesture.SpaceKey)]
    public void Lifting_the_finger_fires_exactly_one_projectile(Gesture gesture)
    {
        OpenField();
        Assert.Equal(0, Stage.Fired);
        switch (gesture)
        {
            case Gesture.Tap: Script.Tap(Low); break;
            case Gesture.LongHold: Script.Hold(Low, 90); break;
            case Gesture.DragThenLift: Script.Drag(Low, Low + new Vector2(60f, 0f), 12).Release(); break;
            case Gesture.SpaceKey: Script.HoldKey(Key.Space, 20); break;
        }
        RunScript();
        // One shot from the default 8 rounds: 1 fired, 7 left, 1 ball live.
        Assert.Equal((1, 7, 1), (Stage.Fired, Ammunition.Left, LiveShots()));
        // Nothing more comes of it while the finger stays off.
        Step(Seconds(0.5f));
        Assert.Equal(1, Stage.Fired);
    }

    [Fact]
    public void The_tap_that_starts_the_level_fires_nothing()
    {
        OpenField();
        // OpenField has already tapped to start and let the release pass; the extra second would
        // show a shot that came late.
        Step(Seconds(1f));
        Assert.Equal((0, 8, 0), (Stage.Fired, Ammunition.Left, LiveShots()));
    }

    /// <summary>
    /// Lifts beyond the ammo raise onEmpty instead of firing: 1 round and 3 taps give 1 shot, 0
    /// left and 2 empty calls.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(3, 2, 2)]
    public void Each_lift_takes_a_round_and_a_lift_with_none_left_fires_nothing(int ammo, int taps, int fired)
    {
        // A tower to aim at far out of line, so nothing ends the level early.
        OpenField(ammo, Tower(4f, 16f), Tower(-4f, 16f));
        int empty = 0;
        Ammunition.onEmpty.AddListener(() => empty++);
        for (int i = 0; i < taps; i++)
        {
            Script.Tap(Low);
            RunScript(3);
        }
        Assert.Equal((fired, ammo - fired, taps - fired), (Stage.Fired, Ammunition.Left, empty));
    }

    [Fact]
    public void A_shot_leaves_the_muzzle_along_the_barrel_at_the_cannons_force()
    {
        OpenField();
        RigidBody? shot = null;
        Cannon.onShoot.AddListener(b => shot = b);
        Script.Tap(Low);
        // The shot is read straight after the tap, because further flight takes it away from the
        // muzzle and gravity bends its velocity.
        RunScript(0);
        Assert.NotNull(shot);
        var spawn = Cannon.spawnPoint!;
        Assert.True(Vector3.Distance(spawn.Position, shot!.Position) < 0.5f, "the shot starts at the muzzle");
        var v = shot.Velocity;
        // A dot product above 0.98 allows about 11 degrees between the flight and the barrel.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), spawn.Forward) > 0.98f, $"the shot flies along the barrel, not {v}");
        Assert.InRange(v.Length(), Cannon.force - 0.5f, Cannon.force + 0.5f);
    }
}
