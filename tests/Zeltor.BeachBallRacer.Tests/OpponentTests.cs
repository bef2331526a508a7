/*
 * Checks the opponent runner: when its AI is enabled, which way it kicks, and that its vertical
 * speed stays small while it chases. The tests read the AI and the rival's transform from the
 * stage, and step the scene to let state changes take effect. Kick is also called directly, so the
 * direction can be tested without a chase.
 */
using System.Numerics;

namespace Zeltor.BeachBallRacer.Tests;

public sealed class OpponentTests : BeachBallRacerTest
{
    public enum Ending { Win, GameOver, Pause }

    [Theory]
    [InlineData(Ending.Win)]
    [InlineData(Ending.GameOver)]
    [InlineData(Ending.Pause)]
    public void The_opponent_stops_chasing_as_soon_as_the_state_leaves_playing(Ending ending)
    {
        OpenOn();
        Step(60);
        Assert.True(Stage.ai!.Enabled);
        // Proves the opponent was moving beforehand; otherwise a rival that never ran would pass
        // the stop check below.
        Assert.True(Rival.Transform.Position.X > 0f, "the opponent never set off");
        switch (ending)
        {
            case Ending.Win: Stage.Win(); break;
            case Ending.GameOver: Stage.Lose("test"); break;
            case Ending.Pause: States.SetState(GameState.PAUSED); break;
        }
        // Two frames let the state change reach the AI before the resting position is sampled.
        Step(2);
        var at = Rival.Transform.Position;
        Step(60);
        Assert.False(Stage.ai.Enabled);
        Assert.True(Vector3.Distance(at, Rival.Transform.Position) < 0.05f, "the opponent walked on");
    }

    [Fact]
    public void The_opponent_is_still_until_play_starts()
    {
        OpenOn(play: false);
        var at = Rival.Transform.Position;
        Step(60);
        Assert.False(Stage.ai!.Enabled);
        Assert.Equal(at.X, Rival.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void The_opponent_kicks_toward_plus_x_whatever_its_facing(float yaw)
    {
        OpenOn();
        // Only the facing varies; the expected change stays the rival's full force on X, none on Z
        // and some lift, at yaw 90 just as at 0.
        Rival.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        var before = RivalBall.Velocity;
        Stage.ai!.Kick(RivalBall.GetComponent<SphereCollider>());
        var change = RivalBall.Velocity - before;
        Assert.Equal(Rival.force, change.X, 3);
        Assert.Equal(0f, change.Z, 3);
        Assert.True(change.Y > 0f);
    }

    [Fact]
    public void Chasing_its_ball_the_opponent_kicks_it_down_the_course_without_building_up_a_fall_speed()
    {
        OpenOn();
        var kicks = Count(Rival.onKick);
        float lowest = 0f;
        // Runs 240 frames one at a time, because the lowest vertical speed has to be sampled in
        // each frame and not just at the end.
        for (int i = 0; i < 60 * 4; i++)
        {
            Step();
            lowest = MathF.Min(lowest, Stage.ai!.PlayerMovement.Y);
        }
        Assert.True(kicks() > 0, "the opponent never kicked its ball");
        Assert.True(RivalBall.Transform.Position.X > 6f);
        Assert.True(Rival.Grounded);
        // Left to build up on the walkable surface, four seconds of gravity would be about -39.
        Assert.True(lowest > -2f, $"fall speed built up to {lowest}");
    }
}
