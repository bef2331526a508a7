namespace Zeltor.TruckHeist.Tests;

public sealed class BotTests : HeistTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_wins_level_one_through_the_pointer(bool crew)
    {
        OpenShipped(crew);
        Host.Engine.Input.Source = new TruckHeistBot();
        Assert.True(Host.StepUntil(() => States.GameState is GameState.WIN or GameState.GAME_OVER, Seconds(120f)), "the level did not end");
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.Equal(2, Host.Engine.Store.GetInt("LEVEL", 1));
    }
}
