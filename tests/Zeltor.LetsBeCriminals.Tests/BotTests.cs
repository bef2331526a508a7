/*
 * Lets the default bot play each of the first three shipped levels, which it must win within 40
 * seconds by tagging the boss.
 */
namespace Zeltor.LetsBeCriminals.Tests;

public sealed class BotTests : HeistTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_drags_the_boss_into_the_cross_hair_and_tags_him(int level)
    {
        Open(shipped: true, level: level);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(40f)));
        Assert.True(Stage.Tagged!.GetComponent<PersonRole>()!.IsBoss);
    }
}
