/*
 * Checks what a kick does to a ball or a crate, both by calling the runner's Shoot directly and by
 * steering the runner into the object with the scripted stick. Each test opens the scene, places
 * or alters the body, drives the input and compares velocity or position with the state before.
 * Counters on the onKick event must be attached before steering, since they count only later
 * raises.
 */
using System.Numerics;

namespace Zeltor.BeachBallRacer.Tests;

public sealed class KickTests : BeachBallRacerTest
{
    [Fact]
    public void A_kick_along_z_with_lift_direction_0_1_1_and_force_10_changes_the_ball_velocity_by_0_7_07_10()
    {
        OpenOn();
        Player.direction = new Vector3(0f, 1f, 1f);
        Player.force = 10f;
        var before = PlayerBall.Velocity;
        Player.Shoot(PlayerBall, Vector3.UnitZ);
        var change = PlayerBall.Velocity - before;
        Assert.Equal(0f, change.X, 3);
        // With direction (0, 1, 1) the lift is the normalised Y share of the force, 10 / √2 ≈
        // 7.07, while the push along the kick axis stays the full 10.
        Assert.Equal(10f / MathF.Sqrt(2f), change.Y, 3);
        Assert.Equal(10f, change.Z, 3);
    }

    [Fact]
    public void Running_into_the_ball_kicks_it_along_the_runner_facing()
    {
        OpenOn();
        var kicks = Count(Player.onKick);
        // The ball lies straight ahead along the course, one and a half metres on.
        Steer(new Vector2(1f, 0f), 30);
        Assert.True(kicks() > 0);
        Assert.True(PlayerBall.Transform.Position.X > 3f);
        Assert.InRange(MathF.Abs(PlayerBall.Transform.Position.Z - Course.PlayerLane), 0f, 0.5f);
    }

    [Fact]
    public void A_kinematic_ball_is_never_kicked_or_pushed()
    {
        OpenOn();
        PlayerBall.IsKinematic = true;
        var at = PlayerBall.Transform.Position;
        var kicks = Count(Player.onKick);
        Steer(new Vector2(1f, 0f), 60);
        Assert.Equal(0, kicks());
        Assert.Equal(at, PlayerBall.Transform.Position);
        // A standstill alone would also pass if the runner slipped through, so the runner must
        // still be short of the ball's X.
        Assert.True(Player.Transform.Position.X < at.X, "the runner got through the ball");
    }

    [Fact]
    public void Running_into_a_loose_crate_shoves_it_with_an_impulse_of_the_runner_speed()
    {
        OpenOn();
        // The ball out of the way, a crate straight ahead.
        PlayerBall.Transform.Position = new Vector3(20f, RacerBuilder.BallRadius, -1f);
        var crate = KitCrate(new Vector3(1.5f, 0f, Course.PlayerLane));
        // Ten frames let the crate settle; the check after them proves it is at rest, so later
        // velocity comes from the runner.
        Step(10);
        Assert.True(crate.Velocity.LengthSquared() < 1e-6f);
        // Queued without running it, unlike Steer, so that StepUntil can stop at the first frame
        // in which the crate moves faster than 0.1 units a second.
        Script.Press(StickBase).Do(60, (ref InputFrame f, int _) =>
        {
            f.Pointer = StickBase + new Vector2(Stick.RadiusPixels, 0f);
            f.SetButton(PointerButton.Primary, true);
        }).Release();
        Assert.True(StepUntil(() => crate.Velocity.LengthSquared() > 0.01f, 60), "the crate was never touched");
        // Starting from rest, mass times velocity along X is the impulse received so far.
        float impulse = crate.Mass * crate.Velocity.X;
        Assert.InRange(impulse, 8.5f, 11f);
        // The wait can end before all 60 held frames are used, so the rest of the script is
        // dropped.
        Script.Clear();
    }

    private static RigidBody KitCrate(Vector3 at)
    {
        var crate = Zeltor.Kit.KitProps.Crate(null, at, CourseTemplates.CrateSize, solid: true);
        var body = crate.AddComponent<RigidBody>();
        body.Mass = CourseTemplates.CrateMass;
        return body;
    }
}
