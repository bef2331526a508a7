/*
 * Lets the bot play shipped level one in the single and the crew scene; a win must store level 2.
 */
namespace Zeltor.TruckHeist.Tests;

public sealed class BotTests : HeistTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_wins_level_one_through_the_pointer(bool crew)
    {
        OpenShipped(crew);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(120f)));
        Assert.Equal(2, Engine.Store.GetInt("LEVEL", 1));
    }
}
