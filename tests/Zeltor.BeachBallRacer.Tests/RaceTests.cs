/*
 * Plays the shipped levels to their end, once with the bot winning and once with an idle player
 * losing.
 */
namespace Zeltor.BeachBallRacer.Tests;

public sealed class RaceTests : BeachBallRacerTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_kicks_its_ball_into_the_goal_first(int level)
    {
        Open(shipped: true, level: level);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 60));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_player_who_never_moves_loses_when_the_opponent_ball_reaches_the_goal(int level)
    {
        Open(shipped: true, level: level);
        TapToPlay();
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(60 * 90));
        // The loss must come from the rival's ball: it has to lie past the last unit before the
        // course length.
        Assert.True(RivalBall.Transform.Position.X > Stage.Course!.length - 1f);
    }
}
