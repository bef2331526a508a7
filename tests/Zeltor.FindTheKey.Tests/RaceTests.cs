namespace Zeltor.FindThekey.Tests;

public sealed class RaceTests : FindTheKeyTest
{
    // The opponent carries no sensor: its taking the key must not fail, and it is heard as for the player.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_who_never_moves_loses_each_level_to_the_replayed_opponent_taking_the_key_and_the_door(int level)
    {
        Open(shipped: true, level: level);
        TapToPlay();
        var keys = Count(Rival.onCollectKey);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(60 * 40));
        Assert.Equal(1, keys());
        Assert.True(Rival.HasKey);
        Assert.False(Player.HasKey);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_following_the_lights_takes_the_key_and_opens_the_door_first(int level)
    {
        Open(shipped: true, level: level);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 40));
        Assert.True(Player.HasKey);
        Assert.False(Rival.HasKey);

        // The camera stays on the door the race ended at (the finger off the screen, so no next level).
        UseScript();
        var framed = Camera.Transform.Position;
        Step(90);
        Assert.Equal(framed, Camera.Transform.Position);
    }

    [Fact]
    public void The_door_lets_nobody_through_without_the_key()
    {
        OpenOn();
        var opened = Count(Player.onOpenDoor);
        // Straight up the block to the closed door, past where the key lies.
        Steer(new System.Numerics.Vector2(0.08f, 1f), 60 * 6);
        Assert.False(Player.HasKey);
        Assert.Equal(0, opened());
        Assert.Equal(GameState.PLAYING, State);
    }
}
