/*
 * Lets the bot play shipped levels 1 to 3, each to be won within ninety seconds with as many finds
 * as the level has smugglers.
 */
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

public sealed class BotTests : SmugglerTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_wins_each_shipped_level_opening_only_smugglers_bags(int level)
    {
        Open(shipped: true, level: level);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(90f)));
        Assert.Equal(Stage.Info!.smugglers, Stage.Found);
    }
}
