namespace Zeltor.MergePush.Tests;

public sealed class BotTests : MergePushTest
{
    [Fact]
    public void The_bot_wins_level_one_through_the_pointer()
    {
        OpenShipped(seed: 1);
        Host.Engine.Input.Source = new MergePushBot();
        Assert.True(Host.StepUntil(() => States.GameState is GameState.WIN or GameState.GAME_OVER, 60 * 180), "the level did not end");
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.Equal(2, Host.Engine.Store.GetInt("LEVEL", 1));
    }
}
