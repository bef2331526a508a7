/*
 * Lets the bot play the first shipped level to a win with every customer served.
 */
namespace Zeltor.GrillMaster.Tests;

public sealed class BotTests : GrillTest
{
    [Fact]
    public void The_bot_wins_the_first_shipped_level_without_a_refusal()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(120f)));
        Assert.Equal(Stage.Customers.Count, Stage.Served);
        // With zero patience both sides must be false; otherwise over half must remain.
        Assert.All(Stage.Customers, c => Assert.Equal(c.patience > 0f, c.PatienceLeft > c.patience * 0.5f));
    }
}
