/*
 * Tests the conveyor, the look-at camera and the random delay one at a time in a hall where play
 * has not started. Each test sets up its component by hand, steps a known number of frames at 60 a
 * second, and compares the distance, angle or event count with what that time should give.
 */
using System.Numerics;
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>The hall's smaller parts: the conveyor, the look-at camera and the random delay.</summary>
public sealed class HallPartsTests : SmugglerTest
{
    [Fact]
    public void The_belt_runs_while_switched_on_or_while_the_screen_is_held()
    {
        OpenShift("red blue!", play: false);
        var belt = Stage.Info!.belt!;
        belt.Enabled = true;
        belt.Move(false);
        var start = belt.Transform.Position;
        Step(30);
        Assert.Equal(start, belt.Transform.Position);

        Script.Hold(new Vector2(270f, 300f), 30);
        RunScript(0);
        // The belt runs toward negative z, so start minus position is the distance covered.
        float held = start.Z - belt.Transform.Position.Z;
        // Half a second held, give or take the frame of the press.
        Assert.InRange(held, belt.speed * 29f / 60f, belt.speed * 31.5f / 60f);

        belt.Move(true);
        // Sixty frames are one second, so exactly one belt.speed is added to the distance from the
        // hold.
        Step(60);
        Assert.Equal(held + belt.speed, start.Z - belt.Transform.Position.Z, 3);
    }

    [Fact]
    public void Opening_the_conveyor_rolls_it_on_and_zooms_the_camera_in_on_it()
    {
        OpenShift("red blue!", play: false);
        var belt = Stage.Info!.belt!;
        // With the belt switched off, the opening animation alone accounts for the movement, which
        // is two units along its direction.
        belt.Enabled = false;
        int completed = 0;
        belt.onOpenAnimationCompleted.AddListener(() => completed++);
        var start = belt.Transform.Position;
        belt.Open();
        Step(Seconds(belt.openTime) + 2);
        Assert.Equal(0f, Vector3.Distance(start + belt.direction * 2f, belt.Transform.Position), 3);
        Assert.Equal(belt.zoomSize, Camera.FieldOfView, 2);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_look_at_camera_turns_toward_its_target_a_share_per_physics_step()
    {
        OpenShift("red blue!", play: false);
        var look = Camera.SceneObject.AddComponent<LookAtCamera>();
        var target = Find<Dog>().Transform;
        look.target = target;
        float before = Angle(target);
        Step();
        float after = Angle(target);
        Assert.True(after < before, $"the camera turned away ({before} to {after} degrees)");
        // Each step closes only a share of the angle left, so the camera nears its target
        // gradually and needs many steps to come within a degree.
        Step(120);
        Assert.True(Angle(target) < 1f);
    }

    private float Angle(Transform target) => MathX.Angle(Camera.Transform.Forward, target.Position - Camera.Transform.Position);

    [Fact]
    public void A_random_delay_starts_at_once_and_fires_once_within_its_range()
    {
        OpenShift("red blue!", play: false);
        var o = new SceneObject("delay");
        // The object stays inactive until the range and the listeners are set; otherwise the delay
        // would start before anyone could hear it.
        o.SetActive(false);
        var delay = o.AddComponent<RandomDelayAction>();
        delay.max = 0.5f;
        int started = 0, fired = 0;
        delay.OnStart.AddListener(() => started++);
        delay.OnExecute.AddListener(() => fired++);
        o.SetActive(true);
        Assert.Equal(1, started);
        Assert.InRange(delay.Delay, RandomDelayAction.MinDelay, 0.5f);
        // Switching off and on again must neither restart the delay nor cancel it. The wait of 0.6
        // seconds outlasts the longest delay of 0.5.
        o.SetActive(false);
        o.SetActive(true);
        Step(Seconds(0.6f));
        Assert.Equal((1, 1), (started, fired));
    }
}
