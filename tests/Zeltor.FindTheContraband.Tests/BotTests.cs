/*
 * Lets the bot play the first shipped level, which must be won within 60 s of frames without a
 * wrong grab.
 */
namespace Zeltor.FindTheContraband.Tests;

public sealed class BotTests : SearchTest
{
    [Fact]
    public void The_bot_wins_the_first_shipped_level_tapping_only_what_the_dog_found()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(60f)));
        Assert.Equal(0, Stage.Wrong);
    }
}
