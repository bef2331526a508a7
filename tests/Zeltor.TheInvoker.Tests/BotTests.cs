/*
 * Hands input to the module's bot and expects a win within 3600 frames, with level 2 stored.
 */
namespace Zeltor.TheInvoker.Tests;

public sealed class BotTests : InvokerTest
{
    [Fact]
    public void The_bot_wins_the_first_shipped_level_through_input_alone()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 60));
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }
}
