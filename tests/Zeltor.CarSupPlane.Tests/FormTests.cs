/*
 * Tests what holding and releasing the button does to car, submarine and airplane, and how a
 * portal swaps one for another. Each test lays out a course, starts the race and advances it
 * through Hold, Release or HoldUntilPlayerIs, so input and time move together. Pitch is negative
 * with the nose up throughout. A racer owns all its forms and has one of them active, and a swap
 * hands the attitude on to the next form.
 */
using System.Numerics;

namespace Zeltor.CarSupPlane.Tests;

/// <summary>How each form answers the one button, and how portals switch them.</summary>
public sealed class FormTests : RaceTest
{
    /// <summary>The pitch, in degrees about world right, that a form's body really has (negative is nose up).</summary>
    private static float BodyPitch(Vehicle v)
    {
        // Forward has length one, so its Y is the sine of the climb angle: 0.643 means 40 degrees
        // up and gives -40.
        var f = v.Transform.Forward;
        return -MathF.Asin(f.Y) * MathX.Rad2Deg;
    }

    /// <summary>
    /// The expected pitch is 40 - 80 * offSet, with offSet kept in 0 to 1 and moved by 0.02 a step,
    /// up while held and down while released. Holding from 0.5 for 24 steps gives 0.98 and so
    /// -38.4; the 25th step reaches -40 and further ones change nothing. Releasing from 1 crosses
    /// the whole range in 50 steps.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 24, -38.4f)]
    [InlineData(0.5f, true, 25, -40f)]
    [InlineData(0.5f, true, 60, -40f)]
    [InlineData(1f, false, 25, 0f)]
    [InlineData(1f, false, 49, 38.4f)]
    [InlineData(1f, false, 50, 40f)]
    [InlineData(0.5f, false, 25, 40f)]
    public void The_submarine_climbs_to_full_pitch_in_half_a_second_and_dives_through_the_range_in_one(float from, bool hold, int steps, float pitch)
    {
        OpenCourse([Stretch(Forms.Car, 100f), Stretch(Forms.Submarine, 900f), Stretch(Forms.Car, 100f)]);
        StartRace();
        HoldUntilPlayerIs(Forms.Submarine);
        var sub = (Submarine)Player.currentVehicle!;
        // Deep in open water, so the room the sea gives it never pushes back.
        sub.rb!.Position = new Vector3(sub.rb.Position.X, -9f, sub.rb.Position.Z);
        // Set after the portal, because the takeover gives the submarine an attitude of its own.
        sub.offSet = from;
        if (hold) Hold(steps);
        else Release(steps);
        Assert.Equal(pitch, sub.PitchAngle, 3);
        // The body follows on the step after it is told.
        if (hold) Hold(1);
        else Release(1);
        // The extra step moves the pitch by 0.02 * 80 = 1.6 degrees more, so -38.4 held becomes
        // -40, while a pitch already at -40 stays there.
        Assert.Equal(Math.Clamp(pitch + (hold ? -1.6f : 1.6f), -40f, 40f), BodyPitch(sub), 1);
    }

    [Fact]
    public void A_form_taking_over_carries_on_from_the_attitude_it_was_handed()
    {
        OpenCourse([Stretch(Forms.Car, 100f), Stretch(Forms.Submarine, 500f), Stretch(Forms.Airplane, 400f), Stretch(Forms.Car, 100f)]);
        StartRace();
        HoldUntilPlayerIs(Forms.Submarine);
        // The car was nosing down the slipway.
        var sub = (Submarine)Player.currentVehicle!;
        Assert.InRange(sub.PitchAngle, 1f, 20f);
        HoldUntilPlayerIs(Forms.Airplane);
        var plane = (Airplane)Player.currentVehicle!;
        var pitch = plane.PitchAngle;
        // The button was held all through the sea, so the submarine left it at full climb, and the
        // plane must start from that pitch and not from level.
        Assert.Equal(-40f, pitch, 2);
        // The submarine stays where it was switched off, so on the step of the swap both forms
        // share the same Z.
        Assert.Equal(plane.Transform.Position.Z, sub.Transform.Position.Z, 1);
        Assert.False(sub.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_car_let_go_after_a_run_up_of_one_and_a_half_seconds_brakes_with_the_curve_there_and_the_brake_fades()
    {
        OpenCourse(RoadSeaRoad(road: 400f));
        StartRace();
        var car = (Car)Player.currentVehicle!;
        Hold(Steps(1.5f));
        Assert.Equal(1.5f, car.accelerationTime, 3);
        Assert.All(car.wheels, w => Assert.Equal(0f, w.BrakeTorque));
        Assert.All(car.wheels, w => Assert.True(w.MotorTorque > 0f));
        Release(1);
        float first = car.wheels[0].BrakeTorque;
        // A run-up of 1.5 seconds is halfway along the curve, so the first brake step reads it at
        // 0.5.
        Assert.Equal(car.acceleration.Evaluate(0.5f) * car.maxSpeed, first, 3);
        Assert.All(car.wheels, w => Assert.Equal(0f, w.MotorTorque));
        float last = first;
        for (int i = 0; i < Steps(1.5f); i++)
        {
            Release(1);
            // Releasing takes run-up time off again, moving back down the curve, so each step must
            // brake less than the one before.
            Assert.True(car.wheels[0].BrakeTorque < last, $"the brake fades on step {i}");
            last = car.wheels[0].BrakeTorque;
        }
        Release(5);
        // Five steps past the end of the fade, the time must rest at zero and not go negative.
        Assert.Equal(0f, car.accelerationTime);
        Assert.Equal(car.acceleration.Evaluate(0f) * car.maxSpeed, car.wheels[0].BrakeTorque, 3);
    }

    [Fact]
    public void A_car_with_no_run_up_time_pulls_with_its_full_torque_at_once()
    {
        OpenCourse(RoadSeaRoad());
        var car = (Car)Player.vehicles[0];
        // A run-up of zero length leaves nothing to divide by, so the curve has to be read at its
        // end, 1, from the first step.
        car.timeToMaxVelocity = 0f;
        StartRace();
        Hold(1);
        Hold(1);
        Assert.All(car.wheels, w => Assert.Equal(car.acceleration.Evaluate(1f) * car.maxSpeed, w.MotorTorque, 3));
        Assert.Equal(0f, car.accelerationTime);
        Release(2);
        // Zero time over a zero run-up would be NaN, which must not reach the wheels.
        Assert.All(car.wheels, w => Assert.True(float.IsFinite(w.BrakeTorque)));
        Hold(Steps(2f));
        Assert.True(car.GetComponent<RigidBody>()!.Velocity.Z > 5f);
    }

    [Fact]
    public void A_portal_the_rival_crossed_first_still_turns_the_player()
    {
        OpenCourse(RoadSeaRoad(), [0, 4000]);
        StartRace();
        // The player waits three seconds so that the rival is first at the portal.
        Release(Steps(3f));
        var portal = EngineObject.FindObjectsOfType<Portal>().Single(p => p.vehicle == Forms.Submarine);
        Assert.True(StepUntil(() => Rival.currentVehicle!.SceneObject.Name == Forms.Submarine, Steps(20f)));
        // The portal is marked as crossed by now, yet the player must still be turned: use is
        // remembered by each racer for itself.
        Assert.True(portal.crossed);
        Assert.True(Rival.HasUsed(portal));
        Assert.Equal(Forms.Car, Player.currentVehicle!.SceneObject.Name);
        HoldUntilPlayerIs(Forms.Submarine);
        Assert.True(Player.HasUsed(portal));
        Assert.Single(Player.vehicles, v => v.SceneObject.ActiveSelf);
        Assert.Single(Rival.vehicles, v => v.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_portal_naming_a_form_the_racer_lacks_keeps_its_form_and_says_so()
    {
        OpenCourse(RoadSeaRoad());
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Warning) warnings.Add(line);
        };
        Log.AddSink(sink);
        // The log is shared beyond this test, so the sink is removed even when an assertion fails.
        try
        {
            // Renamed before the start, so the player meets a portal asking for a form it does not
            // have.
            EngineObject.FindObjectsOfType<Portal>().Single(p => p.vehicle == Forms.Submarine).vehicle = "Hovercraft";
            StartRace();
            var car = Player.vehicles[0];
            // Drives until 10 units beyond the start of the second stretch, or for 12 seconds at
            // most, so a stuck car fails the next check instead of looping on.
            for (int i = 0; i < Steps(12f) && car.Transform.Position.Z < Course.starts[1] + 10f; i++) Hold(1);
            Assert.True(car.Transform.Position.Z > Course.starts[1] + 5f, "the car drove through the portal");
            Assert.Same(car, Player.currentVehicle);
            Assert.True(car.SceneObject.ActiveSelf);
            Assert.Single(Player.vehicles, v => v.SceneObject.ActiveSelf);
            Assert.Contains(warnings, w => w.Contains("'Hovercraft'") && w.Contains("Player racer"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
