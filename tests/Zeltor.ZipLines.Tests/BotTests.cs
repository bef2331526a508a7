/*
 * Lets the bot play shipped level one from a fixed seed; it must win within 7200 steps, two
 * minutes of play, and store level 2.
 */
namespace Zeltor.ZipLines.Tests;

public sealed class BotTests : ZipLinesTest
{
    [Fact]
    public void The_bot_wins_level_one_through_the_pointer()
    {
        OpenShipped(seed: 1);
        Engine.Input.Source = new ZipLinesBot();
        bool ended = StepUntil(() => States.GameState is GameState.WIN or GameState.GAME_OVER, 60 * 120);
        var p = Player;
        var friends = Friends;
        // The message carries the player's and friends' state, to show where a stuck run stopped.
        Assert.True(ended, $"the level did not end: player {p.Transform.Position} edge {p.IsOnEdge} grounded {p.Grounded} died {p.IsDied}; fallen {friends.Count(f => f.Falled)}/{friends.Count}");
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.Equal(2, Engine.Store.GetInt("LEVEL", 1));
    }
}
