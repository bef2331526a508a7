/*
 * Follows the clown's walk through the ring: his fall off the podium, his pace, and how walls stop
 * him or let him out. Most tests build a level with OpenRing, play it with Step or StepUntilEnded
 * and then compare positions along Z. The fall test also sets the frame length to one physics step
 * before opening, because it compares the fall speed step by step.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Redactor.Tests;

public sealed class ClownTests : RingTest
{
    [Theory]
    [InlineData("Start.Stroll", 2f)]
    [InlineData("Start.Dash", 3.2f)]
    public void Stepping_off_the_podium_the_clown_falls_faster_each_step_and_lands_back_on_a_fall_speed_of_one(string start, float speed)
    {
        // One physics step a frame, so each frame shows one step of the fall.
        FrameDelta = 0.02f;
        OpenRing(start, ["Wall.Brick4"]);
        Assert.Equal(speed, Clown.speed);
        float dv = Physics.Gravity.Y * 0.02f;
        var fall = new List<float>();
        bool landed = false;
        for (int frame = 0; frame < 120 && !landed; frame++)
        {
            Step();
            float y = Clown.gravity.Y;
            // He starts grounded on the podium, so being grounded counts as a landing only after
            // at least one step in the air. Grounded frames before that are not recorded.
            if (Clown.characterMover!.IsGrounded && fall.Count > 0) landed = true;
            else if (!Clown.characterMover.IsGrounded) fall.Add(y);
        }
        Assert.True(landed, "the clown never came down off the podium");
        // Three samples give the loop below at least two differences to check.
        Assert.True(fall.Count >= 3, $"only {fall.Count} steps in the air");
        // The step that walks off the edge still set the grounded push; each step after it in the air adds a step of gravity.
        Assert.Equal(Clown.GroundedGravity.Y, fall[0], 4);
        for (int i = 1; i < fall.Count; i++) Assert.Equal(fall[i - 1] + dv, fall[i], 4);
        // The move that touched down still carried the fall; the next step finds him grounded and resets it.
        Assert.Equal(fall[^1] + dv, Clown.gravity.Y, 4);
        Step();
        Assert.Equal(Clown.GroundedGravity, Clown.gravity);
        Step(10);
        Assert.Equal(Clown.GroundedGravity, Clown.gravity);
        Assert.True(Clown.Transform.Position.Y < 1f, "the clown is back on the sawdust");
    }

    [Fact]
    public void The_clown_stands_still_until_the_show_starts_and_walks_at_his_pace_while_it_is_played()
    {
        OpenRing("Start.Trot", ["Wall.Brick4"], play: false);
        float z = Clown.Transform.Position.Z;
        Step(60);
        // Exact equality is meant: before play he must not creep at all.
        Assert.Equal(z, Clown.Transform.Position.Z);
        Assert.Equal(Clown.IdleState, Clown.animatorController!.CurrentStateName);
        TapToPlay();
        Assert.Equal(Clown.WalkState, Clown.animatorController.CurrentStateName);
        // Read again because the tap's own frames may already have moved him.
        z = Clown.Transform.Position.Z;
        // At 2.6 units a second, a step of 0.02 s covers 0.052, so the 0.06 margin below allows
        // one step more or less but not two.
        Step(60);
        // A second of play is 50 physics steps, give or take the one the frame clock is part way through.
        Assert.InRange(Clown.Transform.Position.Z - z, 2.6f - 0.06f, 2.6f + 0.06f);
    }

    [Fact]
    public void Walking_into_a_standing_wall_stops_the_clown_and_loses_the_show()
    {
        OpenRing("Start.Stroll", ["Wall.Brick4"]);
        var wall = Stage.Walls.Single();
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(6)));
        Assert.Equal(RedactorStage.Blocked, Find<Zeltor.Kit.LevelEnd>().LossReason);
        Assert.Equal(Clown.IdleState, Clown.animatorController!.CurrentStateName);
        float stopped = Clown.Transform.Position.Z;
        Assert.True(stopped < wall.FrontZ, $"the clown at {stopped} passed the wall's face at {wall.FrontZ}");
        // The loss must hold him in place, not merely slow him down.
        Step(60);
        Assert.Equal(stopped, Clown.Transform.Position.Z);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_wall_burst_only_part_way_still_stops_him_at_its_first_standing_slice(int taps)
    {
        OpenRing("Start.Stroll", ["Wall.Brick4"]);
        var wall = Stage.Walls.Single();
        for (int i = 0; i < taps; i++) TapWall(wall);
        // Read after the taps, because the front moves back as slices burst.
        float face = wall.FrontZ;
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(6)));
        // Adding the radius turns his centre into his leading edge, which may stop up to 0.25
        // short of the wall but sink in by no more than 0.01.
        float z = Clown.Transform.Position.Z + ClownBuilder.Radius;
        Assert.InRange(z, face - 0.25f, face + 0.01f);
    }

    [Fact]
    public void Knocking_every_wall_down_lets_the_clown_walk_out_through_the_curtain()
    {
        OpenRing("Start.Trot", ["Wall.Brick4", "Wall.Brick6"]);
        // Each wall is tapped until it opens, so the loop depends on walls that can open fully.
        // One with pieces left over, as in WallTests, does not report itself open.
        foreach (var wall in Stage.Walls)
            while (!wall.IsOpen) TapWall(wall);
        Assert.Equal(2, Stage.OpenWalls);
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(20)));
        Assert.Equal("2 of 2 walls knocked down", Find<Zeltor.Kit.LevelResult>().Line);
    }
}
